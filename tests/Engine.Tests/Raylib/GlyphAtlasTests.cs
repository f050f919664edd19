/*
 * Checks that grey and alpha byte pairs shrink to their alphas only when each grey is 255; one
 * grey of 254 gives null.
 */
using Engine.Raylib.Text;

namespace Engine.Tests.Raylib;

public class GlyphAtlasTests
{
    [Theory]
    [InlineData(new byte[] { 255, 0, 255, 128, 255, 255 }, new byte[] { 0, 128, 255 })]
    [InlineData(new byte[] { 255, 0, 254, 128 }, null)]
    [InlineData(new byte[] { 0, 0 }, null)]
    public void Only_a_white_picture_goes_up_as_its_alpha_alone(byte[] greyAlpha, byte[]? alpha)
    {
        Assert.Equal(alpha, GlyphAtlas.AlphaOfWhite(greyAlpha));
    }
}
