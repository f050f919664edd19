using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Engine.Tests.Hosting;

/// <summary>
/// A stage for aiming as a player: a scroll view whose third row is scrolled out of sight, a button under a panel,
/// and a board seen by the main camera from the front and, drawn over it, by an orthographic top view from above.
/// On the board a spot, a part under a lid, and a part far to the side that only the main camera shows; each row
/// has a drop point on the board, and a home button stands free.
/// </summary>
internal sealed class ReachStage : IGameModule
{
    public string FirstScene => "Stage";

    public void Install(World world) => world.Scenes.Register("Stage", Build);

    public static GameHost Host()
    {
        var host = new GameHost(new HeadlessPlatform(), new MemoryPreferences(), new FixedClock(new DateTime(2025, 3, 1)), 7, windowed: false);
        host.Start(new ReachStage());
        host.StepFrames(2);
        return host;
    }

    private static IEnumerable<float> Build(SceneContent content)
    {
        var main = content.Root("Main Camera");
        main.Tag = "MainCamera";
        main.Transform.Position = new Vector3(0, 6, -16);
        main.Transform.EulerAngles = new Vector3(20, 0, 0);
        main.AddComponent<Camera>();

        var top = content.Root("Top View");
        top.Transform.Position = new Vector3(0, 15, 0);
        top.Transform.EulerAngles = new Vector3(90, 0, 0);
        var topCamera = top.AddComponent<Camera>();
        topCamera.Orthographic = true;
        topCamera.OrthographicSize = 6;
        topCamera.Depth = 1;

        var board = content.Root("Board");
        Part(board, "Spot", new Vector3(3, 0, 1), new Vector3(1, 0.2f, 1));
        Part(board, "Covered", new Vector3(-3, 0, 1), new Vector3(1, 0.2f, 1));
        Part(board, "Lid", new Vector3(-3, 2, 1), new Vector3(2, 0.2f, 2));
        Part(board, "Far", new Vector3(16, 0, 8), new Vector3(1, 1, 1));

        var drops = new GameObject(MonkeyTargets.DropPointsName, content.Root("Level").Transform);
        for (var i = 0; i < 3; i++) new GameObject("Mark", new GameObject("Row" + i, drops.Transform).Transform).Transform.Position = new Vector3(0, 0, -2);

        var canvas = content.Root("Canvas");
        canvas.AddComponent<Canvas>();
        var view = Element("Shop", canvas, 100, 500, 400, 300);
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var rows = Element("Content", view, 0, 0, 400, 600);
        scroll.Content = rows.GetComponent<RectTransform>();
        scroll.Horizontal = false;
        for (var i = 0; i < 3; i++) Button("Row" + i, rows, 20, 20 + i * 200, 360, 120);
        Button("Under", canvas, 1300, 100, 300, 120);
        Button("Home", canvas, 600, 100, 200, 100);
        Element("Panel", canvas, 1200, 50, 600, 300).AddComponent<Image>();
        yield break;
    }

    private static void Part(GameObject board, string name, Vector3 position, Vector3 size)
    {
        var part = new GameObject(name, board.Transform);
        part.Transform.Position = position;
        part.AddComponent<BoxCollider>().Size = size;
        part.AddComponent<TestGame.Pressable>();
    }

    private static void Button(string name, GameObject parent, float x, float y, float width, float height)
    {
        var obj = Element(name, parent, x, y, width, height);
        obj.AddComponent<Image>();
        var clicks = obj.AddComponent<TestGame.ClickCounter>();
        obj.AddComponent<Button>().OnClick.AddListener(() => clicks.Clicks++);
    }

    // Anchored at the parent's top-left corner, placed by its own top-left corner, in canvas units.
    private static GameObject Element(string name, GameObject parent, float x, float y, float width, float height)
    {
        var obj = new GameObject(name, parent.Transform);
        var rect = RectTransform.Ensure(obj);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return obj;
    }
}
