using Engine.Raylib.Rendering;

namespace Engine.Tests.Raylib;

public class FrameTargetTests
{
    [Theory]
    // At the window's size only the rows turn over.
    [InlineData(1280, 720, 1280, 720, 10, 0, 20, 5, 10, 715, 20, 5)]
    // At half the pixels each frame pixel covers two by two.
    [InlineData(640, 360, 1280, 720, 10, 0, 20, 5, 20, 710, 40, 10)]
    [InlineData(400, 225, 800, 450, 0, 224, 1, 1, 0, 0, 2, 2)]
    // Where the scale is not whole, partly covered window pixels count.
    [InlineData(3, 3, 7, 7, 1, 1, 1, 1, 2, 2, 3, 3)]
    public void A_frame_rectangle_covers_these_window_pixels(int width, int height, int windowWidth, int windowHeight,
        int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        Assert.Equal(new PixelRect(ex, ey, ew, eh), FrameTarget.OnWindow(new PixelRect(x, y, w, h), width, height, windowWidth, windowHeight));
    }
}
