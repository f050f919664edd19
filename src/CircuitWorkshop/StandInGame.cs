using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;

namespace CircuitWorkshop.App;

/// <summary>Runs until the game's own scenes are composed: one "Start" scene with a breadboard turning on a workbench under the game's title.</summary>
public sealed class StandInGame(GameSetup setup) : IGameModule
{
    /// <summary>The stand-in's only scene.</summary>
    public const string SceneName = "Start";

    /// <inheritdoc />
    public string FirstScene => SceneName;

    /// <summary>What the game was built with.</summary>
    public GameSetup Setup { get; } = setup;

    /// <inheritdoc />
    public void Install(World world) => world.Scenes.Register(SceneName, Build);

    private IEnumerable<float> Build(SceneContent content)
    {
        var camera = content.Root("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0, 3.2f, -5.5f);
        camera.Transform.LookAt(new Vector3(0, 0.3f, 0));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 40;
        view.Background = new Color(0.93f, 0.86f, 0.74f);
        var sun = content.Root("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<Light>();
        yield return 0.3f;

        Solid(content.Root("Workbench"), new MeshBuilder().AddRoundedBox(new Vector3(0, -0.15f, 0), new Vector3(7, 0.3f, 4), 0.08f), new Color(0.55f, 0.38f, 0.24f));
        var board = content.Root("Breadboard");
        board.AddComponent<Turner>();
        Solid(board, new MeshBuilder().AddRoundedBox(new Vector3(0, 0.1f, 0), new Vector3(3, 0.2f, 1.6f), 0.05f), new Color(0.96f, 0.96f, 0.93f));
        Solid(new GameObject("Chip", board.Transform), new MeshBuilder().AddBox(new Vector3(-0.6f, 0.28f, 0), new Vector3(0.9f, 0.16f, 0.4f)), new Color(0.12f, 0.12f, 0.14f));
        yield return 0.7f;

        var colours = new[] { new Color(1f, 0.2f, 0.15f), new Color(1f, 0.8f, 0.1f), new Color(0.2f, 0.9f, 0.3f) };
        for (var i = 0; i < colours.Length; i++)
        {
            var led = new GameObject("Led " + i, board.Transform);
            led.Transform.LocalPosition = new Vector3(0.5f + i * 0.4f, 0.2f, 0);
            var material = Solid(led, new MeshBuilder().AddCylinder(new Vector3(0, 0.12f, 0), 0.12f, 0.24f).AddSphere(new Vector3(0, 0.24f, 0), 0.12f), colours[i]);
            material.EmissionColor = colours[i] * 0.6f;
        }

        var canvas = content.Root("Canvas");
        canvas.AddComponent<Canvas>();
        var banner = Element("Banner", canvas, new Vector2(960, 130), new Vector2(900, 190));
        var plate = banner.AddComponent<Image>();
        plate.Color = new Color(0.16f, 0.2f, 0.27f, 0.92f);
        plate.CornerRadius = 28;
        Label(Element("Title", banner, new Vector2(450, 75), new Vector2(860, 100)), Setup.Settings.ProductName, 72, FontKind.SansBold);
        Label(Element("Version", banner, new Vector2(450, 150), new Vector2(860, 40)), "Version " + Setup.Settings.Version, 30, FontKind.Sans);
    }

    private static GameObject Element(string name, GameObject parent, Vector2 centre, Vector2 size)
    {
        var obj = new GameObject(name, parent.Transform);
        var rect = RectTransform.Ensure(obj);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return obj;
    }

    private static void Label(GameObject obj, string content, float size, FontKind font)
    {
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Font = font;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = new Color(0.98f, 0.95f, 0.88f);
    }

    private static Material Solid(GameObject obj, MeshBuilder shape, Color color)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = shape.ToMesh(obj.Name);
        renderer.Material = new Material(obj.Name, color);
        return renderer.Material;
    }

    private sealed class Turner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 12f * World.Clock.DeltaTime, 0));
    }
}
