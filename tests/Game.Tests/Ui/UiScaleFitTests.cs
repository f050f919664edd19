/*
 * Checks how far UiScaleFit.Effective lets a requested UI scale grow on a given screen before the
 * canvas would fall under MinCanvas.
 */
using System.Numerics;
using CircuitWorkshop.Ui;

namespace Game.Tests.Ui;

public class UiScaleFitTests
{
    [Theory]
    [InlineData(0.75f, 1280, 720, 0.75f)]
    [InlineData(1f, 1024, 768, 1f)]
    [InlineData(1.5f, 1024, 768, 1f)]
    [InlineData(1.5f, 1280, 720, 1.157f)]
    [InlineData(1.1f, 1920, 1080, 1.1f)]
    [InlineData(1.5f, 1920, 1200, 1.098f)]
    [InlineData(1.5f, 3440, 1440, 1.002f)]
    public void A_larger_ui_applies_as_far_as_the_layouts_keep_their_room(float requested, int width, int height, float expected)
    {
        var screen = new Vector2(width, height);
        var drawn = UiScaleFit.Effective(requested, screen);

        Assert.Equal(expected, drawn, 0.002f);
        // 1280x720 makes a 1920x1080 canvas at scale 1, and drawing at 1.157 leaves about
        // 1659x933.
        var canvas = screen / (Engine.UI.Canvas.ComputeScale(screen, new Vector2(1920, 1080), 0.5f) * drawn);
        // A scale of 1 or less is exempt from the minimum.
        if (drawn > 1f) Assert.True(canvas.X >= UiScaleFit.MinCanvas.X - 0.5f && canvas.Y >= UiScaleFit.MinCanvas.Y - 0.5f, $"{canvas}");
    }
}
