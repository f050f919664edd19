using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.App;
using Raylib_cs;

namespace CircuitWorkshop.Benchmarks;

/// <summary>A bare raylib window opened as the game opens its own: its time from process start to the first frame, then the frame times of one lit cube.</summary>
/// <remarks>
/// The window takes the game's flags under --measure-frames (resizable, single-sampled, no vsync) and the size asked for,
/// so that it is the floor the game's frames stand on. Frames are timed like the game's: from one frame's start to the
/// next, after the same warm-up, with the process's processor time per frame beside them.
/// </remarks>
internal static class BareWindow
{
    public static int Run(int frames, int width, int height)
    {
        var processStart = Process.GetCurrentProcess().StartTime;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.EndDrawing();
        var startup = (DateTime.Now - processStart).TotalMilliseconds;
        var camera = new Camera3D(new Vector3(3f, 2.5f, 3f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        for (var i = 0; i < FrameMeasurement.WarmUpFrames; i++) DrawCube(camera);
        var times = new double[frames];
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            DrawCube(camera);
            var now = Stopwatch.GetTimestamp();
            times[i] = Stopwatch.GetElapsedTime(start, now).TotalMilliseconds;
            start = now;
        }
        process.Refresh();
        var cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds / frames;
        Raylib.CloseWindow();
        var figures = FrameFigures.From(times);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "Bare window {0}x{1}: {2:0} ms from process start to the first drawn frame", width, height, startup));
        Console.WriteLine(string.Format(c, "frames scene=bare preset=none count={0} median_ms={1:0.00} p99_ms={2:0.00} cpu_ms={3:0.00} startup_ms={4:0}",
            frames, figures.MedianMs, figures.P99Ms, cpuMs, startup));
        return 0;
    }

    private static void DrawCube(Camera3D camera)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.BeginMode3D(camera);
        Raylib.DrawCube(Vector3.Zero, 1f, 1f, 1f, Color.Orange);
        Raylib.DrawCubeWires(Vector3.Zero, 1f, 1f, 1f, Color.Maroon);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
