using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>Whether the X display that DISPLAY names takes a connection: the window library cannot open a window on one
/// that does not, and raylib then goes on into its drawing set-up and crashes the process.</summary>
public static class XDisplay
{
    /// <summary>True when a connection to the display opens (it is closed again at once), or when the X library is not
    /// there to ask, which leaves the question to the window's opening.</summary>
    public static bool CanOpen()
    {
        try
        {
            // The window library makes Xlib thread-safe before its first call; an older Xlib needs that before this one.
            _ = XInitThreads();
            var display = XOpenDisplay(0);
            if (display == 0) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern int XInitThreads();

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
