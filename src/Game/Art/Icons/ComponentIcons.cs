using System.Numerics;
using CircuitWorkshop.Art.Office;
using CircuitWorkshop.Art.Parts;
using CircuitWorkshop.State;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Art.Icons;

/// <summary>One picture per catalogue component, in catalogue order, rendered from the component's 3D model.</summary>
/// <remarks>
/// Each picture has a rig far below the scene: the model on <see cref="Layer"/>, with a studio light baked into
/// it, and an orthographic camera that sees only that layer and draws into the picture's render texture over a
/// transparent background. The cameras draw for <see cref="FramesToDraw"/> frames, then switch off with their
/// models, so the pictures cost nothing afterwards. The rigs survive scene loads; <see cref="For"/> gives every
/// scene the same pictures. On the headless platform the textures stay blank.
/// </remarks>
public sealed class ComponentIcons : Behaviour
{
    /// <summary>The layer of the picture models; no other object should use it.</summary>
    public const int Layer = 30;

    /// <summary>Edge of each picture in pixels.</summary>
    public const int Size = 256;

    /// <summary>Frames the cameras draw before they switch off.</summary>
    public const int FramesToDraw = 2;

    private static readonly Vector3 RigOrigin = new(0f, -1000f, 0f);
    private const float RigSpacing = 100f;
    private static readonly Vector3 KeyLight = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));

    // Camera pitch (down) and yaw (to the right of straight-on) for each catalogue index.
    private static readonly (float Pitch, float Yaw)[] Views =
    [
        (24f, 30f), (58f, 34f), (14f, 26f), (16f, 24f), (40f, 18f), (52f, 26f), (12f, 22f),
        (54f, 22f), (46f, 26f), (46f, 26f), (40f, 24f), (32f, 26f), (50f, 24f),
    ];

    private readonly List<Camera> _cameras = new();
    private readonly List<GameObject> _models = new();
    private RenderTexture[] _textures = [];
    private Sprite[] _sprites = [];
    private int _frames;

    /// <summary>The pictures by catalogue index.</summary>
    public IReadOnlyList<RenderTexture> Textures => _textures;

    /// <summary>The picture of a catalogue component.</summary>
    public RenderTexture this[int catalogueIndex] => _textures[catalogueIndex];

    /// <summary>The pictures as UI sprites by catalogue index, for image widgets and tables of component pictures.</summary>
    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>True once the cameras have drawn and switched off.</summary>
    public bool Drawn => _frames > FramesToDraw;

    /// <summary>The world's pictures, made and drawn on first use.</summary>
    public static ComponentIcons For(World world)
    {
        if (world.Services.Find<ComponentIcons>() is { IsDestroyed: false } existing) return existing;
        var icons = Create(world);
        world.Services.Set(icons);
        return icons;
    }

    /// <summary>Draws the pictures again over the next frames (after a renderer lost them, for example).</summary>
    public void Redraw()
    {
        _frames = 0;
        foreach (var model in _models) model.SetActive(true);
        foreach (var camera in _cameras) camera.Enabled = true;
        Enabled = true;
    }

    protected override void LateUpdate()
    {
        // The draw of this frame follows LateUpdate, so switching off here comes after FramesToDraw draws.
        if (++_frames <= FramesToDraw) return;
        foreach (var camera in _cameras) camera.Enabled = false;
        foreach (var model in _models) model.SetActive(false);
        Enabled = false;
    }

    private static ComponentIcons Create(World world)
    {
        var root = world.Create("ComponentIcons");
        root.Transform.LocalPosition = RigOrigin;
        world.DontDestroyOnLoad(root);
        var icons = root.AddComponent<ComponentIcons>();
        var count = GlobalValues.components.Count;
        icons._textures = new RenderTexture[count];
        for (var i = 0; i < count; i++) icons.AddRig(root.Transform, i);
        icons._sprites = Array.ConvertAll(icons._textures, t => new Sprite(t));
        return icons;
    }

    private void AddRig(Transform root, int index)
    {
        var name = GlobalValues.components[index].name;
        var rig = PartObjects.Child(root, name, new Vector3(index * RigSpacing, 0f, 0f));
        rig.Layer = Layer;
        var model = ComponentModels.Build(index, rig.Transform);
        if (index == (int)GlobalValues.ComponentID.DisplayST7735) PaintDemoScreen(model);
        foreach (var collider in model.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Enabled = false;
        foreach (var t in model.GetComponentsInChildren<Transform>(includeInactive: true)) t.GameObject.Layer = Layer;

        var (pitch, yaw) = Views[index];
        var p = pitch * MathF.PI / 180f;
        var y = yaw * MathF.PI / 180f;
        var forward = Vector3.Normalize(new Vector3(-MathF.Sin(y) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p)));
        IconLighting.Bake(model, KeyLight, forward);

        var texture = new RenderTexture("Picture " + name, Size, Size);
        _textures[index] = texture;
        var cameraObject = PartObjects.Child(rig.Transform, "Camera");
        cameraObject.Layer = Layer;
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.TargetTexture = texture;
        camera.CullingMask = 1 << Layer;
        camera.Background = Color.Clear;
        Frame(camera, model, forward);
        _cameras.Add(camera);
        _models.Add(model);
    }

    // Points the camera at the model's centre along the view direction and sizes it to the model's silhouette.
    private static void Frame(Camera camera, GameObject model, Vector3 forward)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Corners(model))
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var center = (min + max) * 0.5f;
        var radius = (max - min).Length() * 0.5f;
        var rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var halfWidth = 0f;
        var halfHeight = 0f;
        foreach (var p in Corners(model))
        {
            halfWidth = MathF.Max(halfWidth, MathF.Abs(Vector3.Dot(p - center, right)));
            halfHeight = MathF.Max(halfHeight, MathF.Abs(Vector3.Dot(p - center, up)));
        }
        camera.Transform.Position = center - forward * (radius + 2f);
        camera.Transform.Rotation = rotation;
        camera.OrthographicSize = MathF.Max(halfWidth, halfHeight) * 1.12f;
        camera.NearClip = 0.1f;
        camera.FarClip = radius * 2f + 4f;
    }

    private static IEnumerable<Vector3> Corners(GameObject model)
    {
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh) continue;
            var m = renderer.Transform.LocalToWorld;
            for (var corner = 0; corner < 8; corner++)
            {
                yield return Vector3.Transform(new Vector3(
                    (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z), m);
            }
        }
    }

    // A lit screen reads as a display at a glance: a sky gradient, colour bars and the controller's name.
    private static void PaintDemoScreen(GameObject display)
    {
        var screen = display.Transform.Find("Module/Screen")?.GameObject.GetComponent<MeshRenderer>();
        if (screen?.Material?.Texture is not { } picture) return;
        for (var row = 0; row < picture.Height; row++)
        {
            var t = (float)row / (picture.Height - 1);
            picture.Fill(0, row, picture.Width, 1, Color.Lerp(Color.FromHex("#1D3B8F"), Color.FromHex("#3FA7D6"), t));
        }
        var bars = new[] { "#E53935", "#43A047", "#1E88E5", "#FDD835", "#8E24AA", "#00ACC1", "#FFFFFF", "#FB8C00" };
        for (var i = 0; i < bars.Length; i++) picture.Fill(i * 16, 118, 16, 30, Color.FromHex(bars[i]));
        PixelFont.DrawText(picture, "ST7735", 10, 30, 3, Color.White);
        PixelFont.DrawText(picture, "128X160", 22, 64, 2, Color.FromHex("#FFE082"));
    }
}
