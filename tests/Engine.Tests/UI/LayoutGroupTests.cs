/*
 * Checks how a LayoutGroup places its children along an axis, sizes itself around them, and
 * decides when to do so again. The first test calls Layout directly to check the arithmetic. The
 * others step frames, since there the question is which changes make the group lay out by itself.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Three of the cells are active, 100 by 50 each, with spacing 20 and padding 10, 20, 10, 30
    /// for left, top, right and bottom. Vertically the third starts at 20 + 2 * (50 + 20) = 160 and
    /// the group is 20 + 150 + 40 + 30 = 240 tall. Across the axis 300 - 20 = 280 units are free,
    /// so alignment 0.5 puts a cell at 10 + (280 - 100) / 2 = 100. The size across the axis stays
    /// 300.
    /// </summary>
    public static TheoryData<LayoutAxis, bool, float, Rect, Rect, Vector2> Cases => new()
    {
        // axis, expand across, cross alignment -> first cell, third cell, group size
        { LayoutAxis.Vertical, false, 0f, new(10, 20, 100, 50), new(10, 160, 100, 50), new(300, 240) },
        { LayoutAxis.Vertical, true, 0f, new(10, 20, 280, 50), new(10, 160, 280, 50), new(300, 240) },
        { LayoutAxis.Vertical, false, 0.5f, new(100, 20, 100, 50), new(100, 160, 100, 50), new(300, 240) },
        { LayoutAxis.Horizontal, false, 0f, new(10, 20, 100, 50), new(250, 20, 100, 50), new(360, 300) },
        { LayoutAxis.Horizontal, false, 1f, new(10, 220, 100, 50), new(250, 220, 100, 50), new(360, 300) },
        { LayoutAxis.Horizontal, true, 0f, new(10, 20, 100, 250), new(250, 20, 100, 250), new(360, 300) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ChildrenLineUpWithSpacingAndPaddingAndTheGroupFitsThem(LayoutAxis axis, bool expand, float align, Rect first, Rect third, Vector2 size)
    {
        var ui = new UiScene();
        var list = ui.Element("List", ui.Canvas, 0, 0, 300, 300);
        var group = list.GameObject.AddComponent<LayoutGroup>();
        group.Axis = axis;
        group.Spacing = 20;
        group.Padding = new Padding(10, 20, 10, 30);
        group.ExpandCrossAxis = expand;
        group.CrossAlignment = align;
        group.FitContent = true;
        for (var i = 0; i < 4; i++)
        {
            // The cells start far from their places and with a centred pivot, so the expected
            // rects come out only if the group moves them and allows for the pivot.
            var cell = ui.Element("Cell" + i, list, 500, 500, 100, 50);
            cell.Pivot = new Vector2(0.5f, 0.5f);
        }
        ui.Element("Gone", list, 0, 0, 100, 50).GameObject.SetActive(false);
        // An inactive child in the middle takes neither room nor spacing. The active cells are
        // children 0, 2 and 3, which makes child 3 the third cell.
        list.Transform.GetChild(1).GameObject.SetActive(false);
        group.Layout();

        Assert.Equal(first, list.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!.Rect);
        Assert.Equal(third, list.Transform.GetChild(3).GameObject.GetComponent<RectTransform>()!.Rect);
        Assert.Equal(size, list.Size);
    }

    [Fact]
    public void ChildSizeIsForcedWhereGivenAndNewChildrenAreLaidOutByTheNextFrame()
    {
        var ui = new UiScene();
        var list = ui.Element("List", ui.Canvas, 0, 0, 1000, 200);
        var group = list.GameObject.AddComponent<LayoutGroup>();
        group.Axis = LayoutAxis.Horizontal;
        // A zero leaves that axis to the child: both widths become 150, while B keeps its height
        // of 90.
        group.ChildSize = new Vector2(150, 0);
        // The group is laid out empty first, so the second step has to notice the new children.
        ui.Step();
        ui.Element("A", list, 0, 0, 10, 80);
        ui.Element("B", list, 0, 0, 10, 90);
        ui.Step();
        Assert.Equal(new Rect(150, 0, 150, 90), list.Transform.GetChild(1).GameObject.GetComponent<RectTransform>()!.Rect);
        Assert.Equal(300, group.ContentLength);
    }

    [Fact]
    public void A_resting_group_leaves_its_children_alone_until_a_child_comes_goes_reorders_or_resizes()
    {
        var ui = new UiScene();
        var list = ui.Element("List", ui.Canvas, 0, 0, 1000, 200);
        var group = list.GameObject.AddComponent<LayoutGroup>();
        group.Axis = LayoutAxis.Horizontal;
        var a = ui.Element("A", list, 0, 0, 100, 50);
        var b = ui.Element("B", list, 0, 0, 100, 50);
        ui.Step();
        // Taking off the pivot's share of the width gives the left edge, whatever the pivot is.
        Assert.Equal(100, b.AnchoredPosition.X - b.Pivot.X * 100);

        // Something else moves a child: a group with nothing changed does not put it back.
        b.AnchoredPosition = new Vector2(700, 0);
        ui.Step();
        Assert.Equal(700, b.AnchoredPosition.X);

        // Makes one change, runs one frame and checks b's left edge. The calls build on each
        // other, so their order matters.
        void Laid(Action change, float expectedB)
        {
            change();
            ui.Step();
            Assert.Equal(expectedB, b.AnchoredPosition.X - b.Pivot.X * b.SizeDelta.X);
        }
        Laid(() => a.SizeDelta = new Vector2(150, 50), 150);
        Laid(() => b.Transform.SiblingIndex = 0, 0);
        // An inactive b is not placed, so it keeps the 0 from the call before.
        Laid(() => b.GameObject.SetActive(false), 0);
        // The order is now C, b, a, so b starts after C's 100 units.
        Laid(() => { b.GameObject.SetActive(true); ui.Element("C", list, 0, 0, 100, 50).Transform.SiblingIndex = 0; }, 100);
    }
}
