/*
 * Checks which parts of a frame may differ from the frame before. BeginFrame starts a frame, Add
 * or AddWhole notes what it drew, and Parts then fills a region from this frame and the last, or
 * answers false when the whole frame must be taken as changed.
 */
using Engine.Raylib.Rendering;

namespace Engine.Tests.Raylib;

public class FrameChangesTests
{
    private static readonly PixelRect Frame = new(0, 0, 1280, 720);

    [Fact]
    public void Only_two_frames_in_a_row_that_drew_in_parts_change_in_parts()
    {
        var changes = new FrameChanges();
        var region = new DirtyRegion();
        changes.BeginFrame();
        changes.Add(new PixelRect(10, 10, 20, 20));
        Assert.False(changes.Parts(region, Frame, 0), "the first frame has nothing to compare with");
        changes.BeginFrame();
        changes.Add(new PixelRect(100, 100, 20, 20));
        Assert.True(changes.Parts(region, Frame, 0));
        changes.BeginFrame();
        changes.AddWhole();
        Assert.False(changes.Parts(region, Frame, 0));
        changes.BeginFrame();
        changes.Add(new PixelRect(10, 10, 20, 20));
        Assert.False(changes.Parts(region, Frame, 0), "the last frame changed everywhere");
        // The second frame filled this region, so a call that answers false must leave it empty,
        // not holding old parts.
        Assert.True(region.IsEmpty);
    }

    [Fact]
    public void The_parts_hold_what_this_frame_and_the_last_drew_grown_by_the_margin_and_cut_to_the_frame()
    {
        var changes = new FrameChanges();
        var region = new DirtyRegion();
        changes.BeginFrame();
        changes.BeginFrame();
        changes.Add(new PixelRect(0, 0, 10, 10));
        changes.BeginFrame();
        changes.Add(new PixelRect(500, 300, 10, 10));
        Assert.True(changes.Parts(region, Frame, 6));
        Assert.Equal(2, region.Rects.Count);
        // Grown by 6 the square spans -6..16 and is cut to 0..16; the other becomes 494..516,
        // which is 22 wide.
        Assert.Contains(new PixelRect(0, 0, 16, 16), region.Rects);
        Assert.Contains(new PixelRect(494, 294, 22, 22), region.Rects);
        // A frame that drew nothing over the still picture, after one that drew: only the last frame's part is left.
        changes.BeginFrame();
        // The last frame's rectangle still counts, because what it drew there is now gone from the
        // picture.
        Assert.True(changes.Parts(region, Frame, 0));
        Assert.Equal([new PixelRect(500, 300, 10, 10)], region.Rects);
    }
}
