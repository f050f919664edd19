namespace Engine.Raylib.Window;

/// <summary>What the game asked of the window while it could not be touched (before it was up, or from a frame run on
/// another thread): kept in order of asking and carried out on the window's thread before its next frame.</summary>
internal sealed class WindowRequests
{
    private (int Width, int Height)? _size;
    private bool? _fullscreen;

    /// <summary>True when a request waits.</summary>
    public bool Pending => _size is not null || _fullscreen is not null;

    /// <summary>The fullscreen state the window will have once the waiting requests are carried out.</summary>
    public bool Fullscreen(bool current) => _fullscreen ?? current;

    public void Resize(int width, int height) => _size = (width, height);

    public void SetFullscreen(bool on) => _fullscreen = on;

    /// <summary>Sizes the window first, then switches fullscreen, as the game asked them in a frame; forgets both.</summary>
    public void ApplyTo(DesktopWindow window, int minWidth, int minHeight)
    {
        if (_size is var (width, height)) window.Resize(width, height, minWidth, minHeight);
        if (_fullscreen is { } on && window.IsFullscreen != on) window.ToggleFullscreen();
        _size = null;
        _fullscreen = null;
    }
}
