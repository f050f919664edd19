using Engine.Raylib.Text;

namespace Engine.Raylib.Window;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    /// <summary>Window title; the application names itself.</summary>
    public string Title { get; init; } = "";

    /// <summary>The code points the fonts hold, in ascending order: every character the application's texts draw.</summary>
    public int[] TextCodepoints { get; init; } = FontCodepoints.Basic;

    /// <summary>Windowed width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Windowed height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Starts in fullscreen (borderless, on the window's monitor).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Opens the window without showing it: for a run that only exercises the start-up.</summary>
    public bool Hidden { get; init; }

    /// <summary>Waits for the display's refresh between frames.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Holds frames to the display's refresh rate, lower while unfocused, and draws nothing while minimised; false draws flat out, for measurements.</summary>
    public bool Paced { get; init; } = true;

    /// <summary>Allows 4x multisampling where the renderer preset draws with it; false never multisamples.</summary>
    public bool Multisampling { get; init; } = true;

    /// <summary>The smallest size the player can shrink the window to.</summary>
    public int MinWidth { get; init; } = 640;

    /// <summary>The smallest height the player can shrink the window to.</summary>
    public int MinHeight { get; init; } = 360;
}
