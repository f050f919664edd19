/*
 * Gives UI tests a repeatable world: headless platform, in-memory preferences, seeded random
 * numbers, fixed clock and fixed frame time. Tests build a tree with Element, Image and Button,
 * then send input with Press, Release, Click or Drag, each of which queues it in the world's
 * injector and runs frames until it is played out. Input points are window pixels, so canvas
 * positions go through Screen first. Step lets time pass without new input.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless world with one canvas and small helpers to build and poke at UI.</summary>
internal sealed class UiScene
{
    public const float Frame = 1 / 60f;

    public UiScene(int width = 1920, int height = 1080, float match = 0.5f)
    {
        Platform = new HeadlessPlatform(width, height);
        World = new World(Platform, new MemoryPreferences(), new SeededRandom(3), new FixedClock(new DateTime(2024, 6, 1, 10, 0, 0)));
        // Comes last because AddCanvas creates its object in World.
        Canvas = AddCanvas("Canvas", 0, match);
    }

    public HeadlessPlatform Platform { get; }

    public World World { get; }

    public Canvas Canvas { get; }

    public EventSystem Events => World.Events;

    public Canvas AddCanvas(string name, int sortOrder, float match = 0.5f)
    {
        var canvas = World.Create(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>An element placed by its top-left corner in its parent (anchor and pivot at the top-left).</summary>
    public RectTransform Element(string name, Component parent, float x, float y, float width, float height)
    {
        var rt = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        // With both anchors on one point, the parent's top-left corner, SizeDelta is the element's
        // actual size and AnchoredPosition its offset from that corner.
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public Image Image(string name, Component parent, float x, float y, float width, float height)
    {
        var image = Element(name, parent, x, y, width, height).GameObject.AddComponent<Image>();
        image.Color = new Color(0.5f, 0.5f, 0.5f);
        return image;
    }

    public Button Button(string name, Component parent, float x, float y, float width, float height, string label = "")
    {
        var image = Image(name, parent, x, y, width, height);
        var button = image.GameObject.AddComponent<Button>();
        // An empty label makes no text object. Text is not a raycast target by default, so a press
        // on the label reaches the button behind it.
        if (label.Length > 0)
        {
            var text = new GameObject("Label", image.Transform).AddComponent<Text>();
            text.RectTransform.Stretch();
            text.Content = label;
        }
        return button;
    }

    /// <summary>The window pixel of a canvas point.</summary>
    public Vector2 Screen(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y));

    /// <summary>
    /// Runs exactly this many frames whether or not input is pending, whereas Flush runs none when
    /// the queue is empty.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Runs frames until the injected input is used up.</summary>
    public void Flush()
    {
        while (World.Injector.IsBusy) World.Step(Frame);
    }

    /// <summary>
    /// Leaves the pointer down, so later frames run with it held until Release.
    /// </summary>
    public void Press(Vector2 screen)
    {
        World.Injector.Press(screen);
        Flush();
    }

    public void Release(Vector2 screen)
    {
        World.Injector.Release(screen);
        Flush();
    }

    public void Click(Vector2 screen)
    {
        World.Injector.Click(screen);
        Flush();
    }

    /// <summary>
    /// The step count sets how far the pointer moves at a time, which affects both the distance
    /// lost to the drag threshold and the speed at release.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        World.Injector.Drag(from, to, steps);
        Flush();
    }
}
