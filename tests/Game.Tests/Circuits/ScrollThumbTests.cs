using CircuitWorkshop.Circuits.Editor;

namespace Game.Tests.Circuits;

public sealed class ScrollThumbTests
{
    // A track of 400 with a least thumb of 50.
    [Theory]
    [InlineData(500f, 400f, 0f, 0f, 0f)] // all in view: no bar
    [InlineData(500f, 500f, 0f, 0f, 0f)]
    [InlineData(500f, 1000f, 0f, 0f, 200f)] // half in view, at the top
    [InlineData(500f, 1000f, 250f, 100f, 200f)] // half way down
    [InlineData(500f, 1000f, 500f, 200f, 200f)] // at the end
    [InlineData(500f, 1000f, 900f, 200f, 200f)] // past the end: held at it
    [InlineData(500f, 1000f, -40f, 0f, 200f)] // before the start: held at it
    [InlineData(500f, 20000f, 0f, 0f, 50f)] // a long sketch keeps a thumb to grab
    [InlineData(500f, 20000f, 19500f, 350f, 50f)]
    public void The_thumb_is_the_views_share_of_the_content_placed_as_far_as_it_scrolled(
        float view, float content, float offset, float start, float length)
    {
        var place = ScrollThumb.Place(view, content, offset, 400f, 50f);

        Assert.Equal(start, place.Start, 3);
        Assert.Equal(length, place.Length, 3);
    }

    [Theory]
    [InlineData(500f, 1000f, 0f)]
    [InlineData(500f, 1000f, 137f)]
    [InlineData(500f, 20000f, 12345f)]
    [InlineData(500f, 20000f, 19500f)]
    public void A_thumb_moved_to_its_place_scrolls_the_content_back_to_the_same_offset(float view, float content, float offset)
    {
        var (start, length) = ScrollThumb.Place(view, content, offset, 400f, 50f);

        Assert.Equal(offset, ScrollThumb.OffsetAt(start, view, content, 400f, length), 2);
        Assert.Equal(0f, ScrollThumb.OffsetAt(-30f, view, content, 400f, length));
        Assert.Equal(content - view, ScrollThumb.OffsetAt(400f, view, content, 400f, length), 2);
    }
}
