/*
 * Checks that WindowFit scales both sides by one factor, the smaller of the two ratios, and only
 * ever down: 4000 x 1000 on 1920 x 1080 takes 0.48 and becomes 1920 x 480. A screen of 0 x 0
 * leaves the size alone, without a warning.
 */
using Engine.Raylib.Window;

namespace Engine.Tests.Raylib;

public class WindowFitTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720, false)]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080, false)]
    [InlineData(3840, 2160, 1920, 1080, 1920, 1080, true)]
    [InlineData(4000, 1000, 1920, 1080, 1920, 480, true)]
    [InlineData(1000, 3000, 1920, 1080, 360, 1080, true)]
    [InlineData(5000, 5000, 0, 0, 5000, 5000, false)]
    public void A_window_larger_than_its_screen_keeps_its_shape_and_fits_with_a_warning(int width, int height, int screenWidth, int screenHeight,
        int fittedWidth, int fittedHeight, bool warned)
    {
        var (w, h, warning) = WindowFit.Fit(width, height, screenWidth, screenHeight);
        Assert.Equal((fittedWidth, fittedHeight), (w, h));
        Assert.Equal(warned, warning is not null);
        if (warned) Assert.Equal($"The window of {width}x{height} is larger than the {screenWidth}x{screenHeight} screen; it opens at {w}x{h}.", warning);
    }
}
