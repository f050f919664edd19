using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>Loads the system libraries that opening the window loads (the X11 client libraries, OpenGL's GLX and Mesa's
/// driver) on a thread of its own, so that the window's opening finds them loaded and linked.</summary>
/// <remarks>
/// Loading and linking them is some 15 ms of the window's opening on a software driver, whose driver brings the LLVM
/// compiler with it; done ahead, beside the command line and the checks, it leaves the window's thread the rest. Each is
/// opened with the flags its own loader uses, so that the later opening only finds it, and kept loaded, as the window
/// keeps it; one that is missing is skipped. Mesa builds its drivers into one file under every driver's name, so its
/// software driver's name finds the one a graphics card uses too. Nothing is loaded outside Linux.
/// </remarks>
public static class WindowLibraries
{
    private const int Lazy = 0x1;
    private const int Now = 0x2;
    private const int Global = 0x100;
    private const string MesaGlx = "libGLX_mesa.so.0";
    private const string MesaDriver = "swrast_dri.so";

    // In the order the window library asks for them.
    private static readonly string[] Libraries =
    [
        "libX11.so.6", "libX11-xcb.so.1", "libXcursor.so.1", "libXrandr.so.2", "libXinerama.so.1", "libXi.so.6",
        "libXext.so.6", "libGLX.so.0", MesaGlx,
    ];

    /// <summary>Starts loading the libraries on a thread of its own.</summary>
    public static void LoadAhead()
    {
        if (!OperatingSystem.IsLinux()) return;
        new Thread(Load) { IsBackground = true, Name = "Window libraries" }.Start();
    }

    private static void Load()
    {
        foreach (var name in Libraries) Open(name, Lazy);
        if (MesaDriverPath() is { } driver) Open(driver, Now | Global);
    }

    // Where Mesa's loader looks first: the folders LIBGL_DRIVERS_PATH names, else "dri" beside its GLX library.
    private static string? MesaDriverPath()
    {
        var named = Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH");
        var folders = string.IsNullOrEmpty(named) ? [] : named.Split(':', StringSplitOptions.RemoveEmptyEntries);
        if (folders.Length == 0 && LoadedFolder(MesaGlx) is { } glx) folders = [Path.Combine(glx, "dri")];
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, MesaDriver);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static string? LoadedFolder(string library)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var at = line.IndexOf('/');
                if (at >= 0 && Path.GetFileName(line.AsSpan(at)).StartsWith(library, StringComparison.Ordinal)) return Path.GetDirectoryName(line[at..]);
            }
        }
        catch (IOException)
        {
            // Without the process's map the driver is left to the window's opening.
        }
        return null;
    }

    private static void Open(string library, int flags)
    {
        try
        {
            _ = DlOpen(library, flags);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without dlopen of its own (before glibc 2.34): the ordinary loader serves.
            NativeLibrary.TryLoad(library, out _);
        }
    }

    [DllImport("libc", EntryPoint = "dlopen")]
    private static extern nint DlOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string file, int flags);
}
