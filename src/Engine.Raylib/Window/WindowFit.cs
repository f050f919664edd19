using System.Globalization;

namespace Engine.Raylib.Window;

/// <summary>Fits an asked window size onto the screen it opens on.</summary>
internal static class WindowFit
{
    /// <summary>The size to open: as asked when it fits the screen (or the screen is unknown), else the largest size of the same shape that does; with a warning then.</summary>
    public static (int Width, int Height, string? Warning) Fit(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight)) return (width, height, null);
        var scale = Math.Min(screenWidth / (double)width, screenHeight / (double)height);
        var fitted = (Width: Math.Max(1, (int)(width * scale)), Height: Math.Max(1, (int)(height * scale)));
        var warning = string.Create(CultureInfo.InvariantCulture,
            $"The window of {width}x{height} is larger than the {screenWidth}x{screenHeight} screen; it opens at {fitted.Width}x{fitted.Height}.");
        return (fitted.Width, fitted.Height, warning);
    }
}
