using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>The one raylib window: opening it, its icon, and switching between windowed and fullscreen.</summary>
internal sealed class DesktopWindow : IDisposable
{
    private Vector2 _windowedPosition;
    private int _windowedWidth;
    private int _windowedHeight;

    public DesktopWindow(WindowOptions options)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        // Single-sampled: multisampling, where the preset wants it, happens in a frame buffer of the renderer's own.
        if (!TryOpen(flags, options))
        {
            throw new InvalidOperationException("Could not open a window with OpenGL 3.3: is a display available?");
        }
        SetWindowMinSize(options.MinWidth, options.MinHeight);
        SetExitKey(KeyboardKey.Null);
        SetIcon();
        var monitor = GetCurrentMonitor();
        var (width, height, warning) = WindowFit.Fit(options.Width, options.Height, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        if (warning is not null)
        {
            Log.Warning(warning);
            SetWindowSize(width, height);
            SetWindowPosition((GetMonitorWidth(monitor) - width) / 2, (GetMonitorHeight(monitor) - height) / 2);
        }
        _windowedWidth = width;
        _windowedHeight = height;
        _windowedPosition = GetWindowPosition();
        if (options.Fullscreen) ToggleFullscreen();
        ReadRefreshRate();
        Log.Info($"Window {GetScreenWidth()}x{GetScreenHeight()}{(IsFullscreen ? ", fullscreen" : "")}, display refresh {(RefreshHz > 0 ? RefreshHz + " Hz" : "unknown")}.");
    }

    /// <summary>True while the window covers its monitor.</summary>
    public bool IsFullscreen { get; private set; }

    /// <summary>The refresh rate of the window's monitor, 0 where it cannot be read.</summary>
    public int RefreshHz { get; private set; }

    /// <summary>How the player is using the window now.</summary>
    public WindowActivity Activity =>
        IsWindowMinimized() ? WindowActivity.Minimised : IsWindowFocused() ? WindowActivity.Focused : WindowActivity.Unfocused;

    /// <summary>The drawable size in pixels.</summary>
    public Vector2 Size => new(GetScreenWidth(), GetScreenHeight());

    /// <summary>Switches between the windowed size and borderless fullscreen on the current monitor.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowedPosition = GetWindowPosition();
            _windowedWidth = GetScreenWidth();
            _windowedHeight = GetScreenHeight();
            ToggleBorderlessWindowed();
            IsFullscreen = true;
            ReadRefreshRate();
            return;
        }
        ToggleBorderlessWindowed();
        IsFullscreen = false;
        SetWindowSize(_windowedWidth, _windowedHeight);
        SetWindowPosition((int)_windowedPosition.X, (int)_windowedPosition.Y);
        ReadRefreshRate();
    }

    private void ReadRefreshRate() => RefreshHz = GetMonitorCount() > 0 ? GetMonitorRefreshRate(GetCurrentMonitor()) : 0;

    /// <summary>The size of the monitor the window is on.</summary>
    public Vector2 MonitorSize
    {
        get
        {
            var monitor = GetCurrentMonitor();
            return new Vector2(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        }
    }

    /// <summary>Sizes the window, kept between its smallest size and its monitor; while fullscreen the size waits for windowed mode.</summary>
    public void Resize(int width, int height, int minWidth, int minHeight)
    {
        var monitor = MonitorSize;
        width = Math.Max(minWidth, monitor.X > 0 ? Math.Min(width, (int)monitor.X) : width);
        height = Math.Max(minHeight, monitor.Y > 0 ? Math.Min(height, (int)monitor.Y) : height);
        _windowedWidth = width;
        _windowedHeight = height;
        if (!IsFullscreen) SetWindowSize(width, height);
    }

    public void Dispose()
    {
        if (IsWindowReady()) CloseWindow();
    }

    private static bool TryOpen(ConfigFlags flags, WindowOptions options)
    {
        SetConfigFlags(flags);
        InitWindow(options.Width, options.Height, options.Title);
        return IsWindowReady();
    }

    private static unsafe void SetIcon()
    {
        const int size = 64;
        var pixels = WindowIcon.Paint(size);
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            SetWindowIcon(image);
        }
    }
}
