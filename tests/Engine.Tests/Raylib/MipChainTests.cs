/*
 * Checks the chain of ever smaller copies of a picture used when it is drawn small. LevelCount and
 * ByteCount give the size of the chain, and Build returns all levels in one array, the full
 * picture first. Pictures have 1, 2 or 4 bytes a pixel, and where there is alpha it weighs the
 * colours.
 */
using Engine.Raylib.Rendering;

namespace Engine.Tests.Raylib;

public class MipChainTests
{
    /// <summary>
    /// Each side halves rounding down but stops at 1, so 5 by 3 goes to 2 by 1 and then 1 by 1: 15
    /// + 2 + 1 pixels in 3 levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4, 1, 4)]
    [InlineData(2, 2, 4, 2, (4 + 1) * 4)]
    [InlineData(4, 1, 4, 3, (4 + 2 + 1) * 4)]
    [InlineData(5, 3, 2, 3, (15 + 2 + 1) * 2)]
    [InlineData(5, 3, 1, 3, 15 + 2 + 1)]
    [InlineData(2048, 1024, 2, 12, 5592406)]
    public void A_chain_halves_down_to_one_pixel(int width, int height, int channels, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, MipChain.ByteCount(width, height, channels));
        Assert.Equal(bytes, MipChain.Build(new byte[width * height * channels], width, height, channels).Length);
    }

    /// <summary>
    /// In the last case the alphas 51, 255, 255 and 255 average to 204. Red is (0 * 51 + 3 * 255 *
    /// 255) / 816, about 239, where a plain average would give 191.
    /// </summary>
    [Theory]
    // Two opaque red pixels beside two clear ones: half as opaque, but still fully red rather than a darker red.
    [InlineData(new byte[] { 255, 0, 0, 255, 0, 0, 0, 0, 255, 0, 0, 255, 0, 0, 0, 0 }, new byte[] { 255, 0, 0, 128 })]
    // Nothing opaque: the colours average plainly.
    [InlineData(new byte[] { 200, 0, 0, 0, 0, 100, 0, 0, 0, 0, 40, 0, 0, 0, 0, 0 }, new byte[] { 50, 25, 10, 0 })]
    // Alpha weighs the colours: the nearly clear blue counts a little.
    [InlineData(new byte[] { 0, 0, 255, 51, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255 }, new byte[] { 239, 239, 255, 204 })]
    public void Each_level_averages_two_by_two_blocks_weighted_by_alpha(byte[] picture, byte[] expected)
    {
        var chain = MipChain.Build(picture, 2, 2, 4);
        // The first 16 bytes are the 2 by 2 picture itself, unchanged; the single averaged pixel
        // follows.
        Assert.Equal(picture, chain[..16]);
        Assert.Equal(expected, chain[16..]);
    }

    [Fact]
    public void A_plain_picture_of_odd_size_stays_plain_at_every_level()
    {
        // 7 by 3 goes to 3 by 1 and 1 by 1, with an odd row or column left over. Reading past an
        // edge or dividing by the wrong weight would show as a value other than 255 or 90.
        var picture = new byte[7 * 3 * 2];
        for (var i = 0; i < picture.Length; i += 2)
        {
            picture[i] = 255;
            picture[i + 1] = 90;
        }
        var chain = MipChain.Build(picture, 7, 3, 2);
        for (var i = 0; i < chain.Length; i += 2)
        {
            Assert.Equal(255, chain[i]);
            Assert.Equal(90, chain[i + 1]);
        }
    }

    [Fact]
    public void An_alpha_chain_is_at_every_level_the_alpha_of_the_chain_of_the_same_picture_in_white()
    {
        // A fixed seed, so a failure comes back with the same bytes on the next run.
        var random = new Random(7);
        var (width, height) = (37, 21);
        var alpha = new byte[width * height];
        random.NextBytes(alpha);
        var white = new byte[alpha.Length * 2];
        for (var i = 0; i < alpha.Length; i++) (white[2 * i], white[2 * i + 1]) = (255, alpha[i]);
        var alphaChain = MipChain.Build(alpha, width, height, 1);
        var whiteChain = MipChain.Build(white, width, height, 2);
        Assert.Equal(whiteChain.Length, alphaChain.Length * 2);
        for (var i = 0; i < alphaChain.Length; i++)
        {
            Assert.Equal(255, whiteChain[2 * i]);
            // The two must round alike at each level, or a glyph stored as alpha alone would look
            // different from the same glyph in white.
            Assert.Equal(whiteChain[2 * i + 1], alphaChain[i]);
        }
    }

    /// <summary>
    /// Three channels are refused though 12 bytes fit 2 by 2 by 3; 15 bytes are one short of 16; a
    /// width of 0 is refused though 0 bytes would match.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3, 12)]
    [InlineData(2, 2, 4, 15)]
    [InlineData(0, 2, 4, 0)]
    public void A_picture_that_does_not_match_its_description_is_refused(int width, int height, int channels, int length)
    {
        Assert.ThrowsAny<ArgumentException>(() => MipChain.Build(new byte[length], width, height, channels));
    }
}
