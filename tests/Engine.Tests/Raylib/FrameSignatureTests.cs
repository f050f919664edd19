/*
 * Checks that a digest of everything drawn changes with each visible change and holds still
 * otherwise. The test takes a digest twice, applies one named change and takes it again. Scene
 * builds a small world with one of each kind of drawn thing, and its Digest steps that world,
 * collects the 3D scene and the UI items, and feeds both to a new FrameSignature.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Raylib;

public class FrameSignatureTests
{
    // Every change a player could see moves the digest; stepping a world where nothing changed does not.
    public static TheoryData<string> Changes => new()
    {
        "mesh moves", "mesh edited", "material colour", "texture pixels", "camera turns", "light dims",
        "image tint", "image fill", "text content", "panel moves", "line point",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_visible_change_changes_the_digest_and_a_still_frame_keeps_it(string change)
    {
        var scene = new Scene();
        var before = scene.Digest();
        // Digest steps the world each time, so equal values also show that passing time alone does
        // not count as a change.
        Assert.Equal(before, scene.Digest());

        scene.Apply(change);

        Assert.NotEqual(before, scene.Digest());
    }

    private sealed class Scene
    {
        /// <summary>
        /// The components are kept in fields so that Apply can change one of them directly, without
        /// searching the world.
        /// </summary>
        private readonly UiScene _ui = new();
        private readonly MeshRenderer _mesh;
        private readonly Material _material = new("paint", Color.White);
        private readonly Texture _texture = new("pixels", 2, 2);
        private readonly Camera _camera;
        private readonly Light _light;
        private readonly Image _image;
        private readonly Text _text;
        private readonly LineRenderer _line;
        private readonly SceneWalk _walk = new();
        private readonly List<UiDrawItem> _items = new();

        public Scene()
        {
            var world = _ui.World;
            _camera = world.Create("Camera").AddComponent<Camera>();
            _camera.Transform.Position = new Vector3(0, 1, -5);
            _light = world.Create("Sun").AddComponent<Light>();
            _mesh = world.Create("Box").AddComponent<MeshRenderer>();
            _mesh.Mesh = new Mesh("box");
            _material.Texture = _texture;
            _mesh.Material = _material;
            _line = world.Create("Wire").AddComponent<LineRenderer>();
            _image = _ui.Image("Panel", _ui.Canvas, 10, 10, 200, 100);
            _text = _ui.Element("Label", _ui.Canvas, 10, 200, 300, 40).GameObject.AddComponent<Text>();
            _text.Content = "Hello";
            // One step before the first digest, so that digest does not come from a world that has
            // never been stepped.
            world.Step(1 / 60f);
        }

        public ulong Digest()
        {
            _ui.World.Step(1 / 60f);
            // The walk and the item list are reused from digest to digest. Collecting must replace
            // what they held, or a still scene would grow and its digest move.
            _walk.Collect(_ui.World);
            UiDraw.Collect(_ui.World, _items);
            // A new signature each time, since its value builds up from what is added; the order,
            // scene first and then UI, is the same in each digest.
            var signature = new FrameSignature();
            signature.Add(_walk);
            signature.Add(_items);
            return signature.Value;
        }

        public void Apply(string change)
        {
            // There is no default case: a name added to Changes without a case here changes
            // nothing, and the test then fails on equal digests.
            switch (change)
            {
                case "mesh moves": _mesh.Transform.Position += new Vector3(0.01f, 0, 0); break;
                // No vertex is altered, only the mark is set, so the digest has to take in the
                // mesh's change mark. The texture case works the same way.
                case "mesh edited": _mesh.Mesh!.MarkChanged(); break;
                case "material colour": _material.Color = new Color(1, 0.9f, 1); break;
                case "texture pixels": _texture.MarkChanged(); break;
                case "camera turns": _camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.01f, 0, 0); break;
                case "light dims": _light.Intensity = 0.9f; break;
                case "image tint": _image.Tint = new Color(0.9f, 0.9f, 0.9f); break;
                case "image fill":
                    // Type and amount change together, so this case does not tell which of the two
                    // moved the digest.
                    _image.Type = ImageType.Filled;
                    _image.FillAmount = 0.5f;
                    break;
                // The same length as "Hello" with only the last letter different, so a digest of
                // the length alone would fail.
                case "text content": _text.Content = "Hellp"; break;
                case "panel moves": _image.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(1, 0); break;
                case "line point": _line.SetPosition(1, new Vector3(0, 0, 2)); break;
            }
        }
    }
}
