using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace CircuitWorkshop.Benchmarks;

/// <summary>Opens a bare Raylib window with the game's window flags and reports the time from process start to its first frame.</summary>
internal static class BareWindow
{
    public static int Run()
    {
        var processStart = Process.GetCurrentProcess().StartTime;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.EndDrawing();
        var ms = (DateTime.Now - processStart).TotalMilliseconds;
        Raylib.CloseWindow();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "Bare window: {0:0} ms from process start to the first drawn frame", ms));
        return 0;
    }
}
