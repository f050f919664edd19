/*
 * Checks the draw items that UiDraw.Collect gathers from a world: which graphics get in, their
 * order, colour, clip rect and geometry in window pixels. The tests build a tree with UiScene and
 * collect at once, without stepping a frame, except for the last, which steps a busy UI and checks
 * that neither input handling nor collecting allocates. In a 960x540 window a canvas unit is half
 * a pixel, so the expected rects there are half the canvas numbers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiDrawTests
{
    /// <summary>
    /// Makes a new list on each call, which is why the allocation test calls UiDraw.Collect itself
    /// with one list that it keeps.
    /// </summary>
    private static List<UiDrawItem> Collect(UiScene ui)
    {
        var items = new List<UiDrawItem>();
        UiDraw.Collect(ui.World, items);
        return items;
    }

    [Fact]
    public void GraphicsComeInPaintersOrderAcrossCanvases()
    {
        var ui = new UiScene();
        var a = ui.Image("A", ui.Canvas, 0, 0, 100, 100);
        ui.Image("A1", a, 0, 0, 10, 10);
        var a2 = ui.Image("A2", a, 0, 0, 10, 10);
        new GameObject("A2 label", a2.Transform).AddComponent<Text>().Content = "x";
        // An inactive object, a disabled image and a clear colour each keep a graphic out of the
        // list. A zero scale or a group alpha of zero, further down, also keeps out the children.
        ui.Image("Hidden", a, 0, 0, 10, 10).GameObject.SetActive(false);
        ui.Image("Disabled", a, 0, 0, 10, 10).Enabled = false;
        ui.Image("Clear", a, 0, 0, 10, 10).Color = Color.Clear;
        var shrunk = ui.Image("Shrunk", a, 0, 0, 10, 10);
        ui.Image("Under shrunk", shrunk, 0, 0, 10, 10);
        shrunk.Transform.LocalScale = Vector3.Zero;
        var faded = ui.Image("Faded", a, 0, 0, 10, 10);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        ui.Image("Under faded", faded, 0, 0, 10, 10);
        ui.Image("B", ui.Canvas, 0, 0, 100, 100);
        ui.Image("C", ui.AddCanvas("Back", -1), 0, 0, 100, 100);
        ui.Image("D", ui.AddCanvas("Front", 3), 0, 0, 100, 100);
        ui.AddCanvas("Off", 9).GameObject.SetActive(false);

        // Canvases go by sort order: -1, 0, 3. Within a canvas a parent comes before its children
        // and a whole subtree before the next sibling, so the label under A2 precedes B.
        Assert.Equal(["C", "A", "A1", "A2", "A2 label", "B", "D"], Collect(ui).Select(i => i.Graphic.GameObject.Name).ToArray());
    }

    [Fact]
    public void ColourCarriesTintAndTheAlphaOfEveryGroupAbove()
    {
        var ui = new UiScene();
        var outer = ui.Element("Outer", ui.Canvas, 0, 0, 100, 100);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Element("Inner", outer, 0, 0, 100, 100);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = ui.Image("Image", inner, 0, 0, 10, 10);
        image.Color = new Color(1, 0.5f, 0.5f, 0.8f);
        image.Tint = new Color(0.5f, 1, 1);
        // The channels multiply: red 1 * 0.5, green and blue 0.5 * 1, and alpha 0.8 * 0.5 * 0.5 =
        // 0.2 through both groups.
        var item = Assert.Single(Collect(ui));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.2f), item.Color);
    }

    [Fact]
    public void MasksClipTheirDescendantsInWindowPixels()
    {
        var ui = new UiScene(960, 540);
        var outer = ui.Image("Outer", ui.Canvas, 100, 100, 600, 300);
        outer.GameObject.AddComponent<RectMask>();
        // In canvas units Inner covers (500, 200) to (900, 600), reaching past Outer's right edge
        // at 700 and its bottom edge at 400.
        var inner = ui.Image("Inner", outer, 400, 100, 400, 400);
        inner.GameObject.AddComponent<RectMask>();
        ui.Image("Deep", inner, 0, 0, 50, 50);
        var label = new GameObject("Label", ui.Canvas.Transform).AddComponent<Text>();
        label.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        label.RectTransform.Pivot = Vector2.Zero;
        label.RectTransform.AnchoredPosition = new Vector2(20, 40);
        label.RectTransform.SizeDelta = new Vector2(200, 60);
        label.Content = "clipped to its own box";
        label.Overflow = TextOverflow.Clip;

        var items = Collect(ui).ToDictionary(i => i.Graphic.GameObject.Name);
        // A mask does not clip the image on its own object, so Outer is unclipped and Inner
        // carries Outer's rect alone.
        Assert.False(items["Outer"].Clipped);
        Assert.Equal(new Rect(50, 50, 300, 150), items["Inner"].Clip);
        // Deep gets the intersection of both masks, (500, 200) to (700, 400) in canvas units.
        Assert.Equal(new Rect(250, 100, 100, 100), items["Deep"].Clip);
        // The label has no mask above it; its clip comes from TextOverflow.Clip and is its own
        // rect.
        Assert.True(items["Label"].Clipped);
        Assert.Equal(new Rect(10, 20, 100, 30), items["Label"].Clip);
    }

    [Fact]
    public void GeometryIsInWindowPixelsWithScaleAndClockwiseRotation()
    {
        var ui = new UiScene(960, 540);
        var panel = ui.Image("Panel", ui.Canvas, 400, 200, 200, 100);
        // Changing the pivot while the anchored position stays puts the panel's centre at (400,
        // 200). Doubled in size it covers (200, 100) to (600, 300), which halves to the pixel rect
        // below.
        panel.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var item = Assert.Single(Collect(ui));
        Assert.Equal(new Rect(100, 50, 200, 100), item.ScreenRect);
        // The panel's scale of 2 times the canvas scale of 0.5.
        Assert.Equal(new Vector2(1, 1), item.Scale);
        Assert.Equal(0, item.Rotation);
        Assert.Equal(new Vector2(100, 50), item.ToScreen(item.LocalRect.Min));

        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        item = Assert.Single(Collect(ui));
        // Rotation is reported clockwise, so 30 degrees about z reads as -30. Local zero is the
        // pivot, which must stay at pixel (200, 100) while the panel turns.
        Near.Equal(-30, item.Rotation, 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(200, 100), item.ToScreen(Vector2.Zero)) < 1e-3f);
    }

    [Fact]
    public void HandlingAndDrawingABusyUIAllocatesNothingPerFrame()
    {
        var ui = new UiScene(1280, 720);
        var view = ui.Image("Scroller", ui.Canvas, 100, 100, 800, 200);
        view.GameObject.AddComponent<RectMask>();
        var content = ui.Element("Content", view, 0, 0, 100, 200);
        var group = content.GameObject.AddComponent<LayoutGroup>();
        group.Axis = LayoutAxis.Horizontal;
        group.Spacing = 10;
        group.FitContent = true;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        // Twenty cells of 150 and 19 gaps of 10 make 3190 units against a view of 800, so the drag
        // has room to scroll.
        for (var i = 0; i < 20; i++) ui.Button("Cell" + i, content, 0, 0, 150, 150, "<color=#FF8800>Item</color> " + i);
        var status = new GameObject("Status", ui.Canvas.Transform).AddComponent<Text>();
        status.RectTransform.Stretch(0, 600, 0, 0);
        status.Content = "A longer line of text that wraps across the width of the window a few times over.";
        var items = new List<UiDrawItem>();

        // Queues a drag, a click and twenty pointer moves; they are played when the loops below
        // step the world.
        void Gesture()
        {
            ui.World.Injector.Drag(ui.Screen(500, 200), ui.Screen(200, 200), 20);
            ui.World.Injector.Click(ui.Screen(300, 200));
            for (var i = 0; i < 20; i++) ui.World.Injector.MoveTo(ui.Screen(100 + i * 40, 150));
        }

        // An unmeasured first run takes the one-time allocations, such as the growth of the items
        // list.
        Gesture();
        while (ui.World.Injector.IsBusy)
        {
            ui.Step();
            UiDraw.Collect(ui.World, items);
        }
        // Queued before the counter is read, so that allocations made while queueing are not
        // counted.
        Gesture();
        var before = GC.GetAllocatedBytesForCurrentThread();
        while (ui.World.Injector.IsBusy)
        {
            ui.Step();
            UiDraw.Collect(ui.World, items);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured frames really had a full UI to draw.
        Assert.True(items.Count > 20);
    }
}
