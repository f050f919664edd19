using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Raylib.Native;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>
/// Hears every press and release of the primary mouse button from the window system, between frames too, by putting a
/// listener in front of the one raylib gives its window and passing each event on to it.
/// </summary>
/// <remarks>
/// raylib keeps only the button's state per frame, so a press and release within one frame would be lost. The window
/// library inside raylib does not export the call that sets the listener; its address is read from the library's full
/// symbol table and where the library is loaded. Where that cannot be done (another system, a stripped library) the
/// hook stays off and the button is read once a frame as before. Reading the table takes a few milliseconds, so
/// <see cref="Locate"/> can do it on any thread before the window opens.
/// </remarks>
internal static unsafe class MouseButtonHook
{
    private const string Library = "libraylib.so";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string Anchor = "GetWindowHandle";
    private const int LeftButton = 0;
    private const int Press = 1;

    private static ButtonEdges? _edges;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _next;

    /// <summary>Finds the address of the listener call in raylib's loaded library (any thread, once the library is loaded);
    /// 0 when it cannot, with the reason logged.</summary>
    public static nint Locate()
    {
        if (!OperatingSystem.IsLinux() || !RuntimeInformation.ProcessArchitecture.Equals(Architecture.X64)) return 0;
        try
        {
            if (FindLoaded() is not var (path, start)) return Off("raylib's library is not found among the loaded ones");
            var elf = File.ReadAllBytes(path);
            if (ElfSymbols.Find(elf, SetCallback) is not { } set || ElfSymbols.Find(elf, Anchor) is not { } anchor) return Off("its symbol table does not name the listener call");
            // The exported anchor checks that the symbol table belongs to the library loaded here.
            var loaded = NativeLibrary.GetExport(NativeLibrary.Load(path), Anchor);
            if ((ulong)loaded != start + anchor) return Off("the library loaded is not the one read");
            return (nint)(long)(start + set);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return Off(e.Message);
        }
    }

    /// <summary>Puts the listener on the open window through the call <see cref="Locate"/> found; the edges it hears go to
    /// <paramref name="edges"/>. False when there is no such call.</summary>
    public static bool Install(nint setCallbackAddress, ButtonEdges edges)
    {
        if (setCallbackAddress == 0) return false;
        var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setCallbackAddress;
        _edges = edges;
        _next = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setCallback((IntPtr)GetWindowHandle(), (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        Log.Debug("Mouse button presses are heard between frames too.");
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton) _edges?.Record(action == Press);
        if (_next != null) _next(window, button, action, mods);
    }

    // The first mapping of the library, at file offset 0, is where it is loaded.
    private static (string Path, ulong Start)? FindLoaded()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || !parts[5].EndsWith("/" + Library, StringComparison.Ordinal) || parts[2] != "00000000") continue;
            var start = parts[0][..parts[0].IndexOf('-')];
            return (parts[5].Trim(), ulong.Parse(start, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        }
        return null;
    }

    private static nint Off(string why)
    {
        Log.Debug($"Mouse button presses are read once a frame: {why}.");
        return 0;
    }
}
