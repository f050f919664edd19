/*
 * Encodes a two-coloured picture with SharingPng and decodes it with PngThumbnail, so the two must
 * agree on the format, row order and colours.
 */
using CircuitWorkshop.Services.Sharing;
using Engine.Rendering;

namespace Game.Tests.Services.Sharing;

public class PngThumbnailTests
{
    /// <summary>
    /// One scale serves both sides and never enlarges. For 40 by 20 in 20 by 4 the height decides:
    /// 4 / 20 = 0.2, giving 8 by 4.
    /// </summary>
    [Theory]
    [InlineData(40, 20, 100, 100, 40, 20)]
    [InlineData(40, 20, 10, 10, 10, 5)]
    [InlineData(40, 20, 20, 4, 8, 4)]
    public void A_saved_screenshot_reads_back_scaled_to_fit_with_its_colours(int width, int height, int maxWidth, int maxHeight, int thumbWidth, int thumbHeight)
    {
        var picture = new Texture("shot", width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) picture.SetPixel(x, y, x < width / 2 ? new Color(1f, 0f, 0f, 1f) : new Color(0f, 0f, 1f, 1f));
        }

        var thumbnail = PngThumbnail.Decode(SharingPng.Encode(picture), maxWidth, maxHeight)!;

        Assert.Equal((thumbWidth, thumbHeight), (thumbnail.Width, thumbnail.Height));
        // Opposite corners lie far from the seam between red and blue, so scaling cannot mix the
        // colours there.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), thumbnail.GetPixel(0, thumbHeight - 1));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), thumbnail.GetPixel(thumbWidth - 1, 0));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void Anything_but_a_png_reads_as_no_picture(byte[] bytes) => Assert.Null(PngThumbnail.Decode(bytes, 10, 10));
}
