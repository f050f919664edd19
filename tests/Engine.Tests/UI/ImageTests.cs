/*
 * Checks the geometry that Image and Sprite compute for drawing: partial fills, radial fans,
 * aspect fitting and sprites cut from a texture. The methods under test take the rect as an
 * argument or fill a buffer, so nothing is rendered and no frame has to run. The canvas element is
 * there only to own the Image, and its size does not enter the results. Y grows downwards, in
 * rects as well as in sprite coordinates.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageTests
{
    private static readonly Rect Box = new(0, 0, 200, 100);

    /// <summary>
    /// After the amount come the expected rect and then the matching part of the sprite in 0 to 1
    /// coordinates. Filling 0.4 from the bottom of the 200 by 100 box leaves 40 units of height,
    /// starting at 100 - 40 = 60, and the sprite part starts at 0.6. An amount of 0 gives zero
    /// width but keeps the full height.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0, 0, 50, 100, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 150, 0, 50, 100, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.4f, 0, 60, 200, 40, 0, 0.6f, 1, 0.4f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.4f, 0, 0, 200, 40, 0, 0, 1, 0.4f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0, 0, 0, 100, 0, 0, 0, 1)]
    public void LinearFillShowsPartOfTheRectAndTheMatchingPartOfTheSprite(FillMethod method, FillOrigin origin, float amount,
        float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var ui = new UiScene();
        var image = ui.Image("Bar", ui.Canvas, 0, 0, 1, 1);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var rect = image.GetLinearFill(Box, out var uv);
        AssertNear(new Rect(x, y, w, h), rect);
        AssertNear(new Rect(u, v, uw, vh), uv);
    }

    [Fact]
    public void FillAmountIsClampedAndASimpleImageShowsWhole()
    {
        var ui = new UiScene();
        var image = ui.Image("Bar", ui.Canvas, 0, 0, 1, 1);
        image.FillAmount = 3;
        Assert.Equal(1, image.FillAmount);
        image.FillAmount = 0.3f;
        // Type was not set to Filled here, so the amount of 0.3 has no effect on the result.
        Assert.Equal(Box, image.GetLinearFill(Box, out var uv));
        Assert.Equal(new Rect(0, 0, 1, 1), uv);
    }

    /// <summary>
    /// Points are fractions of the rect: first the centre, then the middle of the origin's edge,
    /// then each corner the sweep reaches, then the end point. An eighth of a turn from the left
    /// ends exactly on the corner (0,0), so it needs three points. A full turn repeats its starting
    /// point to close the fan, which makes seven, and an empty one has none.
    /// </summary>
    public static TheoryData<FillOrigin, bool, float, Vector2[]> Fans => new()
    {
        { FillOrigin.Top, true, 0.25f, [new(0.5f, 0.5f), new(0.5f, 0), new(1, 0), new(1, 0.5f)] },
        { FillOrigin.Top, false, 0.25f, [new(0.5f, 0.5f), new(0.5f, 0), new(0, 0), new(0, 0.5f)] },
        { FillOrigin.Left, true, 0.125f, [new(0.5f, 0.5f), new(0, 0.5f), new(0, 0)] },
        { FillOrigin.Bottom, true, 0.5f, [new(0.5f, 0.5f), new(0.5f, 1), new(0, 1), new(0, 0), new(0.5f, 0)] },
        { FillOrigin.Right, true, 1f, [new(0.5f, 0.5f), new(1, 0.5f), new(1, 1), new(0, 1), new(0, 0), new(1, 0), new(1, 0.5f)] },
        { FillOrigin.Top, true, 0f, [] },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void RadialFillIsAFanFromTheCentreAlongTheEdges(FillOrigin origin, bool clockwise, float amount, Vector2[] expected)
    {
        var ui = new UiScene();
        var image = ui.Image("Dial", ui.Canvas, 0, 0, 1, 1);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        Span<Vector2> points = stackalloc Vector2[Image.MaxRadialPoints];
        var count = image.GetRadialFan(points);
        // Comparing the counts first keeps the loop below within the expected array.
        Assert.Equal(expected.Length, count);
        for (var i = 0; i < count; i++) Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-4f, $"point {i}: expected {expected[i]}, got {points[i]}");
    }

    /// <summary>
    /// The sprite is scaled by the smaller of the two ratios and centred. A 200 by 100 sprite in a
    /// 100 by 100 rect is halved to 100 by 50, which leaves 25 units above and below.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 0, 25, 100, 50)]
    [InlineData(50, 100, 25, 0, 50, 100)]
    [InlineData(100, 100, 0, 0, 100, 100)]
    public void PreserveAspectFitsTheSpriteInsideTheRect(int width, int height, float x, float y, float w, float h)
    {
        var ui = new UiScene();
        var image = ui.Image("Icon", ui.Canvas, 0, 0, 100, 100);
        image.Sprite = new Sprite(new Texture("icon", width, height));
        var rect = new Rect(0, 0, 100, 100);
        Assert.Equal(rect, image.GetDrawRect(rect));
        image.PreserveAspect = true;
        Assert.Equal(new Rect(x, y, w, h), image.GetDrawRect(rect));
    }

    [Fact]
    public void ASpriteCanShowPartOfATexture()
    {
        var sprite = new Sprite(new Texture("atlas", 256, 128), new Rect(64, 0, 32, 64));
        // Size and aspect come from the 32 by 64 region, not from the whole 256 by 128 texture;
        // the name is the texture's.
        Assert.Equal(new Vector2(32, 64), sprite.Size);
        Assert.Equal(0.5f, sprite.Aspect);
        Assert.Equal("atlas", sprite.Name);
    }

    private static void AssertNear(Rect expected, Rect actual) =>
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-4f && MathF.Abs(expected.Y - actual.Y) < 1e-4f
            && MathF.Abs(expected.Width - actual.Width) < 1e-4f && MathF.Abs(expected.Height - actual.Height) < 1e-4f,
            $"expected {expected}, got {actual}");
}
