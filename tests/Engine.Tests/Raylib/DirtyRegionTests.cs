/*
 * Checks how the parts of the window that need redrawing are worked out. UiSnapshot.Diff compares
 * two frames' items and feeds a DirtyRegion, which leaves out what opaque covers hide; Finish then
 * cuts the rectangles to the window and joins them, after which Rects is read.
 * UiCoverSearch.OpaqueRect gives the area a panel surely hides. Rounding goes opposite ways: a
 * cover may be too small and a dirty region too large, but never the reverse, or stale pixels
 * would stay on screen.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.UI;

namespace Engine.Tests.Raylib;

public class DirtyRegionTests
{
    private static readonly PixelRect Window = new(0, 0, 1280, 720);

    private static PixelRect R(int x, int y, int w, int h) => new(x, y, w, h);

    // Every pixel of a few rectangles, for comparing what they cover.
    private static HashSet<(int, int)> Pixels(IEnumerable<PixelRect> rects)
    {
        // A set counts a pixel once however many rectangles hold it, so overlaps have to be
        // checked separately, by area.
        var set = new HashSet<(int, int)>();
        foreach (var r in rects)
        {
            // Right and Bottom are exclusive, so a rectangle at 0 with width 10 covers 0 to 9.
            for (var y = r.Y; y < r.Bottom; y++)
            {
                for (var x = r.X; x < r.Right; x++) set.Add((x, y));
            }
        }
        return set;
    }

    /// <summary>
    /// From a square of 100 pixels the cases leave 100 (hole apart), 75 (a 5 by 5 corner gone), 84
    /// (a 4 by 4 hole inside), 0 (hole larger than the square) and 80 (a full-width strip of 2 rows
    /// gone).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 20, 20, 5, 5)]
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10)]
    [InlineData(0, 0, 10, 10, 2, 2, 4, 4)]
    [InlineData(0, 0, 10, 10, -5, -5, 30, 30)]
    [InlineData(0, 0, 10, 10, 0, 4, 10, 2)]
    public void Subtracting_leaves_exactly_the_pixels_outside_the_hole_in_bands_that_do_not_overlap(int x, int y, int w, int h, int hx, int hy, int hw, int hh)
    {
        var rect = R(x, y, w, h);
        var hole = R(hx, hy, hw, hh);
        var bands = new List<PixelRect>();
        DirtyRegion.Subtract(rect, hole, bands);
        Assert.True(bands.Count <= 4);
        Assert.All(bands, b => Assert.False(b.IsEmpty));
        var expected = Pixels([rect]);
        expected.ExceptWith(Pixels([hole]));
        // Equal area and equal pixels together prove that no bands overlap: an overlap would raise
        // the sum of areas while the set stayed the same.
        Assert.Equal(expected.Count, bands.Sum(b => b.Area));
        Assert.True(expected.SetEquals(Pixels(bands)));
    }

    [Fact]
    public void Finishing_cuts_to_the_window_and_joins_overlapping_rectangles_until_none_overlap()
    {
        var dirty = new DirtyRegion();
        dirty.Add(R(10, 10, 20, 20));
        dirty.Add(R(25, 25, 20, 20));
        // Overlaps neither of the two, but their join.
        dirty.Add(R(40, 5, 10, 10));
        dirty.Add(R(500, 500, 10, 10));
        dirty.Add(R(1275, 715, 50, 50));
        dirty.Add(R(-30, 0, 10, 10));
        // The first two join to 10..45 both ways. That now meets the third at 40..50 by 5..15, so
        // joining has to run again and gives 10..50 by 5..45. The corner one is cut to 5 by 5, and
        // the one ending at x = -20 is dropped.
        dirty.Finish(Window);
        Assert.Equal([R(10, 5, 40, 40), R(500, 500, 10, 10), R(1275, 715, 5, 5)], dirty.Rects.OrderBy(r => r.X));
    }

    [Fact]
    public void Past_the_most_rectangles_the_two_whose_join_adds_least_are_joined()
    {
        var dirty = new DirtyRegion();
        // The squares stay inside the 1280 pixel window only while MaxRects is at most 13; with a
        // higher limit this test needs a closer spacing.
        for (var i = 0; i < DirtyRegion.MaxRects; i++) dirty.Add(R(i * 100, 0, 10, 10));
        // Next to the first: joining these two adds the fewest pixels.
        dirty.Add(R(12, 0, 10, 10));
        // Joining 0..10 with 12..22 covers 220 pixels where the two covered 200, so it adds 20.
        // Joining the square at 12 with the one at 100 would add 780.
        dirty.Finish(Window);
        Assert.Equal(DirtyRegion.MaxRects, dirty.Rects.Count);
        Assert.Contains(R(0, 0, 22, 10), dirty.Rects);
        for (var i = 0; i < dirty.Rects.Count; i++)
        {
            for (var j = i + 1; j < dirty.Rects.Count; j++) Assert.False(dirty.Rects[i].Overlaps(dirty.Rects[j]));
        }
    }

    [Fact]
    public void A_change_shows_only_where_no_opaque_item_above_it_covers_it()
    {
        var covers = new List<UiCover> { new(5, R(0, 0, 100, 100)), new(2, R(0, 0, 400, 400)) };
        var pieces = new List<PixelRect>();
        var scratch = new List<PixelRect>();
        // Item 3 lies under item 5's cover, over item 2's.
        DirtyRegion.Uncovered(R(50, 50, 100, 100), covers, 3, pieces, scratch);
        // The change spans 50..150 both ways. Item 5's cover takes 50..100 by 50..100 out of it,
        // leaving the right half and the lower left quarter. Pixels are compared because the way
        // it is cut into bands is free.
        Assert.True(Pixels([R(100, 50, 50, 100), R(50, 100, 50, 50)]).SetEquals(Pixels(pieces)));
        // The same list is passed again, still holding the last result, so Uncovered must empty it
        // before it writes.
        DirtyRegion.Uncovered(R(10, 10, 20, 20), covers, 3, pieces, scratch);
        Assert.Empty(pieces);
        // The cover of the item itself, or of one below, hides nothing.
        DirtyRegion.Uncovered(R(10, 10, 20, 20), covers, 5, pieces, scratch);
        Assert.Equal([R(10, 10, 20, 20)], pieces);
    }

    [Fact]
    public void Past_the_most_pieces_the_rectangle_holding_them_all_is_kept()
    {
        var covers = new List<UiCover>();
        // A row of small holes cuts a long rectangle into many pieces.
        for (var i = 0; i < 20; i++) covers.Add(new UiCover(10, R(10 + i * 20, 10, 10, 10)));
        var pieces = new List<PixelRect>();
        // Each hole splits the middle row once more, so 20 holes would pass MaxPieces if the
        // cutting went on.
        DirtyRegion.Uncovered(R(0, 0, 500, 30), covers, 0, pieces, new List<PixelRect>());
        Assert.True(pieces.Count <= DirtyRegion.MaxPieces);
        // A superset is enough: drawing too much only costs time, while a lost piece would leave
        // old pixels showing. These two strips are touched by no hole.
        Assert.True(Pixels(pieces).IsSupersetOf(Pixels([R(0, 0, 500, 10), R(0, 20, 500, 10)])));
    }

    [Fact]
    public void Adding_with_covers_adds_the_pieces_left_to_be_seen()
    {
        var dirty = new DirtyRegion();
        // The cover is of order 1 and the change of order 0, so rows 0 to 89 are hidden and 10
        // rows of 100 pixels are left.
        dirty.Add(R(0, 0, 100, 100), [new UiCover(1, R(0, 0, 100, 90))], 0);
        dirty.Finish(Window);
        Assert.Equal([R(0, 90, 100, 10)], dirty.Rects);
        Assert.Equal(1000, dirty.Area);
    }

    [Fact]
    public void Snapshots_differ_where_items_changed_came_or_went_less_what_covers_hide()
    {
        Graphic a = new Image(), b = new Image(), c = new Image(), d = new Image();
        var before = new UiSnapshot();
        before.Add(a, 1, R(0, 0, 10, 10));
        before.Add(b, 2, R(100, 0, 10, 10));
        before.Add(c, 3, R(200, 0, 10, 10));
        var now = new UiSnapshot();
        now.Add(a, 1, R(0, 0, 10, 10));
        // The second argument stands for how the item looks: b changes it from 2 to 22 and moves
        // too, so both its old and new rectangles need drawing.
        now.Add(b, 22, R(100, 50, 10, 10));
        now.Add(d, 4, R(300, 0, 10, 10));
        var dirty = new DirtyRegion();
        before.Diff(now, [], Window, dirty);
        dirty.Finish(Window);
        // b moved (both places), c went, d came; a stayed.
        Assert.Equal([R(100, 0, 10, 10), R(100, 50, 10, 10), R(200, 0, 10, 10), R(300, 0, 10, 10)],
            dirty.Rects.OrderBy(r => r.X).ThenBy(r => r.Y));
    }

    [Fact]
    public void An_unchanged_opaque_item_above_hides_the_change_of_one_under_it()
    {
        Graphic a = new Image(), b = new Image(), c = new Image();
        var before = new UiSnapshot();
        before.Add(a, 1, R(0, 0, 10, 10));
        before.Add(b, 2, R(100, 0, 10, 10));
        before.Add(c, 3, R(90, 0, 40, 70));
        var now = new UiSnapshot();
        now.Add(a, 1, R(0, 0, 10, 10));
        now.Add(b, 22, R(100, 50, 10, 30));
        now.Add(c, 3, R(90, 0, 40, 70));
        var dirty = new DirtyRegion();
        // The cover's 2 is c's place in the list counted from zero, not the 3 c was added with; b
        // at place 1 therefore lies under it. The cover spans y 0..70, which hides b's old place
        // wholly and its new one, 50..80, down to 70.
        before.Diff(now, [new UiCover(2, R(90, 0, 40, 70))], Window, dirty);
        dirty.Finish(Window);
        // Only the part of b's new place below the cover shows.
        Assert.Equal([R(100, 70, 10, 10)], dirty.Rects);
    }

    [Fact]
    public void A_change_of_painting_order_makes_the_whole_window_dirty()
    {
        Graphic a = new Image(), b = new Image();
        var before = new UiSnapshot();
        before.Add(a, 1, R(0, 0, 10, 10));
        before.Add(b, 2, R(100, 0, 10, 10));
        var now = new UiSnapshot();
        now.Add(b, 2, R(100, 0, 10, 10));
        now.Add(a, 1, R(0, 0, 10, 10));
        var dirty = new DirtyRegion();
        // Items, looks and rectangles are all the same and only the order differs. No single item
        // changed, so there is no smaller rectangle to blame and the whole window is taken.
        before.Diff(now, [], Window, dirty);
        dirty.Finish(Window);
        Assert.Equal([Window], dirty.Rects);
        // The region keeps its rectangles until cleared; without this the window from the first
        // comparison would still be there.
        dirty.Clear();
        now.Diff(now, [], Window, dirty);
        Assert.True(dirty.IsEmpty);
    }

    /// <summary>
    /// In numbers: 10.5 to 110.5 rounds inward to 11..110, so 99 wide. With radius 20 a 200 by 100
    /// panel gives x 20..180 and y 1..99. Radius 500 on a panel 40 high becomes 20, which leaves x
    /// 20..80 and y 1..39.
    /// </summary>
    [Theory]
    // Plain: the whole pixels inside.
    [InlineData(10.5f, 20f, 100f, 50f, 0f, 1f, 11, 20, 99, 50)]
    // Rounded: the wider band between the corners, a pixel in from the feathered edge.
    [InlineData(0f, 0f, 200f, 100f, 20f, 1f, 20, 1, 160, 98)]
    // Taller than wide: the band that runs down.
    [InlineData(0f, 0f, 100f, 200f, 20f, 1f, 1, 20, 98, 160)]
    // Scaled twice: the radius scales too, the feathered edge stays a pixel.
    [InlineData(0f, 0f, 100f, 50f, 10f, 2f, 20, 1, 160, 98)]
    // A radius past half the short side is cut to it.
    [InlineData(0f, 0f, 100f, 40f, 500f, 1f, 20, 1, 60, 38)]
    public void An_opaque_panel_covers_the_whole_pixels_between_its_corners(float x, float y, float w, float h, float radius, float scale,
        int ex, int ey, int ew, int eh)
    {
        var m = Matrix3x2.CreateScale(scale);
        Assert.Equal(new PixelRect(ex, ey, ew, eh), UiCoverSearch.OpaqueRect(new Rect(x, y, w, h), radius, m, null));
    }

    [Fact]
    public void An_opaque_panel_covers_nothing_outside_its_clip()
    {
        var m = Matrix3x2.Identity;
        // The clip runs from -10 to 30 across, so 30 columns are left; downwards it is larger than
        // the panel and cuts nothing.
        Assert.Equal(R(0, 0, 30, 40), UiCoverSearch.OpaqueRect(new Rect(0, 0, 100, 40), 0f, m, R(-10, -10, 40, 100)));
        Assert.Equal(default, UiCoverSearch.OpaqueRect(new Rect(0, 0, 100, 40), 0f, m, R(200, 0, 40, 100)));
        // Half a pixel wide holds no whole pixel, and the answer is the empty rectangle, not one
        // of negative width.
        Assert.Equal(default, UiCoverSearch.OpaqueRect(new Rect(0, 0, 0.5f, 40), 0f, m, null));
    }
}
