/*
 * Checks how canvas scaling, anchors, pivots, scale and rotation turn a RectTransform's settings
 * into rectangles. Most tests build a UiScene with a chosen window size, set up one or two
 * elements and compare Rect, in canvas units, or GetScreenRect, in window pixels. No frames are
 * stepped except for the tween, because the values are up to date as soon as a setting or the
 * window size changes. Y grows downwards from the top-left corner.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale is (width / 1920)^(1 - match) * (height / 1080)^match, so 0 follows the width and
    /// 1 the height. For a 1080 by 1920 window at 0.5 the ratios 0.5625 and 1.7778 cancel out to 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 2f / 3f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(2560, 1080, 0.5f, 1.1547005f)] // √(4/3): half-way, in log space, between matching 4/3 and 1
    [InlineData(2560, 1080, 0f, 4f / 3f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(1080, 1920, 0f, 0.5625f)]
    public void CanvasScaleBlendsWidthAndHeightInLogSpace(int width, int height, float match, float scale)
    {
        var ui = new UiScene(width, height, match);
        Near.Equal(scale, ui.Canvas.Scale, 1e-4f);
        Assert.Equal(ui.Platform.ScreenSize / scale, ui.Canvas.Size);
        Assert.Equal(new Vector2(300, 150), ui.Canvas.ScreenToCanvas(ui.Canvas.CanvasToScreen(new Vector2(300, 150))));
    }

    [Fact]
    public void CanvasScaleFollowsAWindowResize()
    {
        var ui = new UiScene(1920, 1080);
        var element = ui.Element("Box", ui.Canvas, 100, 100, 200, 100);
        // No frame runs between the resize and the checks, so a scale cached until the next update
        // would fail here.
        ui.Platform.ScreenSize = new Vector2(960, 540);
        Assert.Equal(0.5f, ui.Canvas.Scale);
        Assert.Equal(new Rect(50, 50, 100, 50), element.GetScreenRect());
    }

    /// <summary>
    /// The pivot sits at the anchor point plus the anchored position, and the size is the anchor
    /// span plus the size delta. In the second row the pivot is at (1920 - 20, 1080 - 10) = (1900,
    /// 1070), and with pivot (1, 1) the rect starts at (1700, 970). In the fifth the anchors span
    /// the whole canvas, so the width is 1920 - 40 = 1880.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Rect> Placements => new()
    {
        // anchor min, anchor max, pivot, size delta, anchored position -> canvas rect on 1920x1080, on 2400x1080
        { new(0, 0), new(0, 0), new(0, 0), new(200, 100), new(20, 10), new(20, 10, 200, 100), new(20, 10, 200, 100) },
        { new(1, 1), new(1, 1), new(1, 1), new(200, 100), new(-20, -10), new(1700, 970, 200, 100), new(2180, 970, 200, 100) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), new(0, 0), new(860, 490, 200, 100), new(1100, 490, 200, 100) },
        { new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(400, 80), new(0, 30), new(760, 30, 400, 80), new(1000, 30, 400, 80) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-40, -20), new(0, 0), new(20, 10, 1880, 1060), new(20, 10, 2360, 1060) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, 200), new(0, 0), new(0, 880, 1920, 200), new(0, 880, 2400, 200) },
        { new(0, 0), new(0.5f, 1), new(0, 0), new(0, 0), new(0, 0), new(0, 0, 960, 1080), new(0, 0, 1200, 1080) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndSizePlaceAnElementAtTwoWindowSizes(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size,
        Vector2 position, Rect onReference, Rect onWide)
    {
        // Matching the height keeps 1080 canvas units tall, so the wide window only widens the canvas.
        foreach (var (width, height, expected, scale) in new[] { (1920, 1080, onReference, 1f), (2400, 1080, onWide, 1f), (1200, 540, onWide, 0.5f) })
        {
            // A 1200 by 540 window at scale 0.5 has the same 2400 by 1080 canvas as the wide one.
            // The canvas rect must therefore be equal and only the screen rect halved.
            var ui = new UiScene(width, height, match: 1);
            var rt = new GameObject("Box", ui.Canvas.Transform).AddComponent<RectTransform>();
            rt.SetAnchors(anchorMin, anchorMax);
            rt.Pivot = pivot;
            rt.SizeDelta = size;
            rt.AnchoredPosition = position;
            Assert.Equal(expected, rt.Rect);
            Assert.Equal(new Rect(expected.X * scale, expected.Y * scale, expected.Width * scale, expected.Height * scale), rt.GetScreenRect());
        }
    }

    [Fact]
    public void AnchoredPositionIsTheLocalPositionSoPositionTweensMoveUI()
    {
        var ui = new UiScene();
        var box = ui.Element("Box", ui.Canvas, 0, 0, 100, 100);
        // The z of 5 has no part in the anchored position, but it must survive the tween below.
        box.Transform.LocalPosition = new Vector3(300, 200, 5);
        Assert.Equal(new Vector2(300, 200), box.AnchoredPosition);
        Assert.Equal(new Rect(300, 200, 100, 100), box.Rect);

        box.GameObject.World.Tweens.MoveLocal(box.GameObject, new Vector3(500, 200, 5), 1f);
        ui.Step(30);
        // Thirty frames are half of the one-second tween, so x is midway between 300 and 500. The
        // tolerance of 1 allows for the frame timing.
        Near.Equal(400, box.Rect.X, 1f);
        Assert.Equal(5, box.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// The pivot stays at the canvas centre (960, 540). At half scale the panel is 100 by 50 and
    /// starts at 960 - 50 = 910 and 540 - 25 = 515; at zero it shrinks to the pivot point itself.
    /// </summary>
    [Theory]
    [InlineData(1f, 860, 490, 200, 100)]
    [InlineData(0.5f, 910, 515, 100, 50)]
    [InlineData(0f, 960, 540, 0, 0)]
    public void ScaleShrinksAPanelAndItsChildrenAboutItsPivot(float scale, float x, float y, float width, float height)
    {
        var ui = new UiScene();
        var panel = ui.Element("Panel", ui.Canvas, 0, 0, 200, 100);
        panel.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.AnchoredPosition = Vector2.Zero;
        var child = new GameObject("Fill", panel.Transform).AddComponent<RectTransform>();
        // The child fills the panel, so it must report the same rect at each scale.
        child.Stretch();
        panel.Transform.LocalScale = new Vector3(scale, scale, 1);
        Assert.Equal(new Rect(x, y, width, height), panel.Rect);
        Assert.Equal(new Rect(x, y, width, height), child.Rect);
    }

    [Fact]
    public void ZRotationTurnsCounterClockwiseAboutThePivot()
    {
        var ui = new UiScene();
        var panel = ui.Element("Panel", ui.Canvas, 0, 0, 400, 200);
        panel.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.AnchoredPosition = Vector2.Zero;
        var corner = ui.Element("Corner", panel, 0, 0, 10, 10);
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        // Rect is the upright box around the turned panel: 400 by 200 becomes 200 by 400 about
        // (960, 540), starting at (860, 340).
        AssertNear(new Rect(860, 340, 200, 400), panel.Rect);
        // The top-left corner swings down to the bottom-left when turned a quarter counter-clockwise.
        AssertNear(new Vector2(860, 740), corner.CanvasPosition);
        // Both points tell the turned panel from the unturned one. The first is 160 below the
        // centre, beyond the old half height of 100 but within the new 200. The second is 140 to
        // the right, within the old half width of 200 but beyond the new 100.
        Assert.True(panel.ContainsCanvasPoint(new Vector2(960, 700)));
        Assert.False(panel.ContainsCanvasPoint(new Vector2(1100, 540)));
    }

    [Fact]
    public void StretchKeepsMarginsAsTheParentResizes()
    {
        var ui = new UiScene(1920, 1080, match: 1);
        var panel = new GameObject("Panel", ui.Canvas.Transform).AddComponent<RectTransform>();
        // An uneven pivot shows that the margins do not depend on it.
        panel.Pivot = new Vector2(0.3f, 0.8f);
        // The margins are left, top, right and bottom, so the size is 1920 - 10 - 30 = 1880 by
        // 1080 - 20 - 40 = 1020.
        panel.Stretch(10, 20, 30, 40);
        Assert.Equal(new Rect(10, 20, 1880, 1020), panel.Rect);
        ui.Platform.ScreenSize = new Vector2(2400, 1080);
        Assert.Equal(new Rect(10, 20, 2360, 1020), panel.Rect);
    }

    [Fact]
    public void CanvasPositionMovesAnElementToACanvasPointThroughScaledParents()
    {
        var ui = new UiScene();
        var parent = ui.Element("Parent", ui.Canvas, 100, 100, 400, 400);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var hand = ui.Element("Hand", parent, 0, 0, 10, 10);
        hand.CanvasPosition = new Vector2(300, 500);
        AssertNear(new Vector2(300, 500), hand.CanvasPosition);
        // The setter undoes the parent's offset and scale: (300 - 100) / 2 = 100 and (500 - 100) /
        // 2 = 200.
        AssertNear(new Vector2(100, 200), hand.AnchoredPosition);
    }

    [Fact]
    public void SetSizeWithCurrentAnchorsAccountsForTheAnchorSpan()
    {
        var ui = new UiScene();
        var parent = ui.Element("Parent", ui.Canvas, 0, 0, 1000, 500);
        var child = new GameObject("Child", parent.Transform).AddComponent<RectTransform>();
        child.SetAnchors(new Vector2(0, 0), new Vector2(0.5f, 1));
        child.SetSizeWithCurrentAnchors(LayoutAxis.Horizontal, 700);
        child.SetSizeWithCurrentAnchors(LayoutAxis.Vertical, 100);
        Assert.Equal(new Vector2(700, 100), child.Size);
        // The anchors already span 500 by 500 of the parent, so the size delta is what remains:
        // 700 - 500 = 200 and 100 - 500 = -400.
        Assert.Equal(new Vector2(200, -400), child.SizeDelta);
    }

    [Fact]
    public void AddingAGraphicGivesTheObjectARectTransform()
    {
        var ui = new UiScene();
        var obj = new GameObject("Icon", ui.Canvas.Transform);
        var image = obj.AddComponent<Image>();
        // Comparing by reference makes sure that the image uses the object's own RectTransform and
        // not a second one.
        Assert.Same(obj.GetComponent<RectTransform>(), image.RectTransform);
        Assert.NotNull(ui.Canvas.GetComponent<RectTransform>());
    }

    private static void AssertNear(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The tolerance absorbs float rounding from rotation and scaled parents; tests without these
    /// compare exactly.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
