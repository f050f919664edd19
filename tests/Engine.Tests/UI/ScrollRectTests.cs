/*
 * Checks how a ScrollRect places its content when it is moved by normalized position, drag, wheel
 * or inertia, and when it is disabled or the content fits. Each test calls Build for a fresh
 * scene, sets a position or injects pointer input, and reads back the content's rect or the
 * normalized position. The expected numbers follow from the overflow, content size minus view
 * size: content 1200 wide in a view 400 wide can travel 800 units. Drag and Press return once the
 * injected input has been played, so the asserts see its full effect.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    // A 400x300 masked viewport at (100,100) showing a content of the given size, anchored at its top-left.
    private static (UiScene Ui, ScrollRect Scroll, RectTransform Content) Build(float width, float height, bool horizontal, bool vertical)
    {
        var ui = new UiScene();
        var view = ui.Image("Scroller", ui.Canvas, 100, 100, 400, 300);
        view.GameObject.AddComponent<RectMask>();
        var content = ui.Element("Content", view, 0, 0, width, height);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        // Without inertia the content stays where the drag leaves it, so the results are exact;
        // the coasting tests switch it back on.
        scroll.Inertia = false;
        return (ui, scroll, content);
    }

    /// <summary>
    /// The left edge is 100 - position * 800, so 0.5 gives -300. Values outside 0 to 1 are clamped,
    /// which is why 1.5 lands at -700 and reads back as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 0f)]
    [InlineData(0.5f, -300f, 0.5f)]
    [InlineData(1f, -700f, 1f)]
    [InlineData(1.5f, -700f, 1f)]
    [InlineData(-2f, 100f, 0f)]
    public void HorizontalPositionSetsTheContentsLeftEdgeAndReadsBack(float set, float contentLeft, float read)
    {
        var (_, scroll, content) = Build(1200, 300, horizontal: true, vertical: false);
        scroll.HorizontalNormalizedPosition = set;
        Near.Equal(contentLeft, content.Rect.X, 0.01f);
        Near.Equal(read, scroll.HorizontalNormalizedPosition);
    }

    /// <summary>
    /// The overflow is 1000 - 300 = 700 and the axis is inverted: top = 100 - (1 - position) * 700,
    /// so 0.25 gives 100 - 525 = -425.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f, 1f)]      // 1 is the top
    [InlineData(0f, -600f, 0f)]
    [InlineData(0.25f, -425f, 0.25f)]
    [InlineData(3f, 100f, 1f)]
    public void VerticalPositionOneIsTheTop(float set, float contentTop, float read)
    {
        var (_, scroll, content) = Build(400, 1000, horizontal: false, vertical: true);
        scroll.VerticalNormalizedPosition = set;
        Near.Equal(contentTop, content.Rect.Y, 0.01f);
        Near.Equal(read, scroll.VerticalNormalizedPosition);
        Assert.Equal(100, content.Rect.X);
    }

    [Fact]
    public void ContentThatFitsStaysAtItsStartAndReadsLeftAndTop()
    {
        var (ui, scroll, content) = Build(200, 100, horizontal: true, vertical: true);
        // Asks for the far right and the bottom, which cannot be reached because 200x100 content
        // has no overflow on either axis.
        scroll.NormalizedPosition = new Vector2(1, 0);
        Assert.Equal(new Vector2(0, 1), scroll.NormalizedPosition);
        Assert.Equal(new Rect(100, 100, 200, 100), content.Rect);
        ui.Drag(ui.Screen(150, 150), ui.Screen(400, 350));
        Assert.Equal(new Rect(100, 100, 200, 100), content.Rect);
    }

    /// <summary>
    /// In 10 steps a drag of -200 moves 20 units a step; the first step is spent on the threshold
    /// and 180 / 800 = 0.225 remains. -2000 overshoots the 800 units of travel and stops at 1,
    /// while 300 pulls away from the start and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-200f, 10, 0.225f)] // the first 20 units go to crossing the drag threshold
    [InlineData(-2000f, 10, 1f)]
    [InlineData(300f, 10, 0f)]
    public void DraggingMovesTheContentWithThePointerClampedToItsEnds(float dx, int steps, float expected)
    {
        var (ui, scroll, _) = Build(1200, 300, horizontal: true, vertical: false);
        ui.Drag(ui.Screen(400, 250), ui.Screen(400 + dx, 250), steps);
        Near.Equal(expected, scroll.HorizontalNormalizedPosition, 1e-3f);
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void DraggingAlongADisabledAxisDoesNotMoveTheContent()
    {
        var (ui, scroll, content) = Build(1200, 900, horizontal: true, vertical: false);
        ui.Drag(ui.Screen(400, 350), ui.Screen(400, 150));
        Assert.Equal(100, content.Rect.Y);
        // The same gesture now counts: 200 units up, less the first step of 20, takes the top from
        // 100 to -80.
        scroll.Vertical = true;
        ui.Drag(ui.Screen(400, 350), ui.Screen(400, 150));
        Near.Equal(-80, content.Rect.Y, 0.01f);
    }

    [Fact]
    public void AButtonListScrollsWhenDraggedAndItsButtonDoesNotClick()
    {
        var (ui, scroll, content) = Build(1200, 300, horizontal: true, vertical: false);
        var layout = content.GameObject.AddComponent<LayoutGroup>();
        layout.Axis = LayoutAxis.Horizontal;
        layout.Spacing = 10;
        layout.Padding = new Padding(10);
        layout.FitContent = true;
        var clicks = 0;
        for (var i = 0; i < 10; i++) ui.Button("Cell" + i, content, 0, 0, 100, 100, "Item " + i).OnClick.AddListener(() => clicks++);
        ui.Step();
        // Ten cells of 100, nine gaps of 10 and padding at both ends make 1000 + 90 + 20 = 1110.
        // Cell2 starts at 100 + 10 + 2 * 110 = 330.
        Assert.Equal(1110, content.Size.X);
        Assert.Equal(new Rect(330, 110, 100, 100), ui.World.Find("Canvas/Scroller/Content/Cell2")!.GetComponent<RectTransform>()!.Rect);

        // The press at x 360 lands on Cell2, which spans 330 to 430, and selects it; the movement
        // then turns the press into a scroll, so no click follows. The content moves 180 of its
        // 1110 - 400 = 710 units of travel.
        ui.Drag(ui.Screen(360, 150), ui.Screen(160, 150));
        Assert.Equal(0, clicks);
        Assert.Equal("Cell2", ui.Events.Selected?.Name);
        Near.Equal(180f / 710f, scroll.HorizontalNormalizedPosition, 1e-3f);

        // Cell2 has moved left by 180 and now spans 150 to 250, so a plain click at x 200 hits it.
        ui.Click(ui.Screen(200, 150));
        Assert.Equal(1, clicks);
        Assert.Equal("Cell2", ui.Events.Selected?.Name);
    }

    [Fact]
    public void InertiaCarriesTheContentOnAndSlowsToAStop()
    {
        var (ui, scroll, _) = Build(4000, 300, horizontal: true, vertical: false);
        scroll.Inertia = true;
        // Six steps over 300 units are 50 units each, quick enough to leave a speed above 1000 at
        // release. A negative velocity moves the content left, which raises the normalized
        // position.
        ui.Drag(ui.Screen(450, 250), ui.Screen(150, 250), 6);
        var released = scroll.HorizontalNormalizedPosition;
        Assert.True(scroll.Velocity.X < -1000, $"velocity {scroll.Velocity}");
        ui.Step(10);
        var coasting = scroll.HorizontalNormalizedPosition;
        Assert.True(coasting > released, $"{coasting} after {released}");
        // 600 frames are ten seconds. By then the velocity must be exactly zero, not merely small,
        // and the position must hold still.
        ui.Step(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        var settled = scroll.HorizontalNormalizedPosition;
        ui.Step(10);
        Assert.Equal(settled, scroll.HorizontalNormalizedPosition);
        // Ending short of 1 shows that the content slowed down by itself and was not stopped by
        // the end of its 3600 units of travel.
        Assert.True(settled < 1f);
    }

    [Fact]
    public void APressStopsCoasting()
    {
        var (ui, scroll, _) = Build(4000, 300, horizontal: true, vertical: false);
        scroll.Inertia = true;
        ui.Drag(ui.Screen(450, 250), ui.Screen(150, 250), 6);
        // No release follows this press, so the ten frames below run with the pointer held down.
        ui.Press(ui.Screen(300, 250));
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        var held = scroll.HorizontalNormalizedPosition;
        ui.Step(10);
        Assert.Equal(held, scroll.HorizontalNormalizedPosition);
    }

    [Fact]
    public void ADisabledScrollViewIgnoresDrags()
    {
        var (ui, scroll, _) = Build(1200, 300, horizontal: true, vertical: false);
        scroll.Enabled = false;
        ui.Drag(ui.Screen(400, 250), ui.Screen(100, 250));
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        // Disabling cuts off drags, but setting the position from code still moves the content.
        scroll.HorizontalNormalizedPosition = 0.5f;
        Near.Equal(0.5f, scroll.HorizontalNormalizedPosition);
    }

    /// <summary>
    /// A wheel value of -1 scrolls down 60 of the 700 units of overflow, so -3 gives 1 - 180 / 700,
    /// about 0.743. Scrolling up from the top has no room and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f - 60f / 700f)]
    [InlineData(-3f, 1f - 180f / 700f)]
    public void TheWheelScrollsAListUnderThePointer(float wheel, float expected)
    {
        var (ui, scroll, _) = Build(400, 1000, horizontal: false, vertical: true);
        // The pointer has to be over the view before the wheel turns, so the move is played out
        // first.
        ui.World.Injector.MoveTo(ui.Screen(300, 200));
        ui.Flush();
        ui.World.Injector.Scroll(wheel);
        ui.Flush();
        Near.Equal(expected, scroll.VerticalNormalizedPosition, 1e-4f);
    }

    [Fact]
    public void ContentShorterThanTheViewSitsWhereItsPivotPutsIt()
    {
        var (_, scroll, content) = Build(200, 300, horizontal: true, vertical: false);
        // The pivot shares out the 200 units of free width: 0.5 * (400 - 200) = 100 goes in front
        // of the content and puts its left edge at 200.
        content.Pivot = new Vector2(0.5f, 0);
        scroll.HorizontalNormalizedPosition = 0;
        Assert.Equal(new Rect(200, 100, 200, 300), content.Rect);
    }
}
