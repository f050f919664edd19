/*
 * Checks a blend that weights each pixel by the share a rectangle covers, and a fill clipped to
 * the picture, reading results back row by row so that index i means column i % width and row i /
 * width.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TextureTests
{
    private static readonly Color Ink = new(1f, 0f, 0f);

    // A 4x2 black picture with a red rectangle blended in: the red share of each pixel, row by row.
    [Theory]
    [InlineData(1f, 0f, 3f, 2f, new[] { 0f, 1f, 1f, 0f, 0f, 1f, 1f, 0f })]
    [InlineData(0.5f, 0f, 2.25f, 1f, new[] { 0.5f, 1f, 0.25f, 0f, 0f, 0f, 0f, 0f })]
    [InlineData(1.5f, 0.5f, 2f, 1.5f, new[] { 0f, 0.25f, 0f, 0f, 0f, 0.25f, 0f, 0f })]
    [InlineData(-3f, -1f, 0.5f, 9f, new[] { 0.5f, 0f, 0f, 0f, 0.5f, 0f, 0f, 0f })]
    [InlineData(2f, 1f, 2f, 2f, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f })]
    public void A_blended_rectangle_covers_each_pixel_by_its_share(float x0, float y0, float x1, float y1, float[] red)
    {
        var texture = new Texture("t", 4, 2);
        texture.Fill(0, 0, 4, 2, Color.Black);
        // Coverage is the width share times the height share: (1.5, 0.5) to (2, 1.5) takes half by
        // half of column 1 in both rows, hence 0.25.
        texture.BlendRect(x0, y0, x1, y1, Ink);
        var actual = Enumerable.Range(0, 8).Select(i => texture.GetPixel(i % 4, i / 4).R).ToArray();
        Assert.Equal(red, actual, (a, b) => MathF.Abs(a - b) < 0.01f);
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal(1f, texture.GetPixel(i % 4, i / 4).A));
    }

    [Fact]
    public void A_fill_is_clipped_to_the_picture_and_leaves_the_rest()
    {
        var texture = new Texture("t", 3, 3);
        // The last two numbers are a width and a height: from column -2, four columns reach column
        // 1, so column 2 stays unpainted.
        texture.Fill(-2, 1, 4, 9, new Color(0f, 1f, 0f));
        Assert.Equal([0f, 0f, 0f, 1f, 1f, 0f, 1f, 1f, 0f], Enumerable.Range(0, 9).Select(i => texture.GetPixel(i % 3, i / 3).G));
    }
}
