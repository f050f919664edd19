using System.Numerics;

namespace Engine.Raylib.Window;

/// <summary>The window as the threads of a start-up share it: opened on the window's thread while the world is built and
/// its first frame run unseen on another, then used by the thread that runs the frames.</summary>
/// <remarks>Until the window is up, and during a frame run unseen, the window reads as what was asked of it and what the
/// game asks of it waits for the window's thread, which carries it out before its next frame.</remarks>
internal sealed class WindowHandOver(WindowOptions options)
{
    private readonly WindowRequests _requests = new();
    private volatile DesktopWindow? _window;
    private volatile bool _unseen;

    /// <summary>The window once it is up, whichever thread asks.</summary>
    public DesktopWindow? Opened => _window;

    /// <summary>The window, for the thread that runs the frames; throws before it is up.</summary>
    public DesktopWindow Required => _window ?? throw NotOpen();

    /// <summary>The window, where this thread may use it now: not before it is up, nor in a frame run unseen on another thread.</summary>
    public DesktopWindow? AtHand => _unseen ? null : _window;

    /// <summary>True while a frame runs unseen.</summary>
    public bool Unseen => _unseen;

    /// <summary>The drawable size, or the size asked for before the window is up.</summary>
    public Vector2 Size => _window is { } window ? window.Size : new Vector2(options.Width, options.Height);

    /// <summary>True when the window is fullscreen, or will be once what waits is carried out.</summary>
    public bool IsFullscreen => _requests.Fullscreen(AtHand is { } window ? window.IsFullscreen : options.Fullscreen);

    /// <summary>Hands the window, just opened on this thread, over to every thread.</summary>
    public void Open(DesktopWindow window)
    {
        if (_window is not null) throw new InvalidOperationException("The window is open already.");
        _window = window;
    }

    /// <summary>Runs a frame in which the window is not at hand.</summary>
    public void RunUnseen(Action frame)
    {
        _unseen = true;
        try
        {
            frame();
        }
        finally
        {
            _unseen = false;
        }
    }

    /// <summary>Switches fullscreen now where the window is at hand and nothing waits before it, otherwise before the window's next frame.</summary>
    public void SetFullscreen(bool on)
    {
        if (AtHand is { } window && !_requests.Pending)
        {
            if (window.IsFullscreen != on) window.ToggleFullscreen();
        }
        else _requests.SetFullscreen(on);
    }

    /// <summary>Sizes the window now where it is at hand and nothing waits before it, otherwise before the window's next frame.</summary>
    public void Resize(int width, int height)
    {
        if (AtHand is { } window && !_requests.Pending) window.Resize(width, height, options.MinWidth, options.MinHeight);
        else _requests.Resize(width, height);
    }

    /// <summary>The window for the frame about to start on this thread, with what waited for it carried out.</summary>
    public DesktopWindow TakeForFrame()
    {
        var window = Required;
        if (_requests.Pending) _requests.ApplyTo(window, options.MinWidth, options.MinHeight);
        return window;
    }

    public static InvalidOperationException NotOpen() => new("The window is not open: call OpenWindow first.");
}
