using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.App;
using Raylib_cs;

namespace CircuitWorkshop.Benchmarks;

/// <summary>A bare raylib window with the game's window flags: its time from process start to the first frame, then the frame times of one lit cube.</summary>
/// <remarks>Frames are timed like the game's --measure-frames: without vsync, from one frame's start to the next, after the same warm-up.</remarks>
internal static class BareWindow
{
    public static int Run(int frames)
    {
        var processStart = Process.GetCurrentProcess().StartTime;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.EndDrawing();
        var startup = (DateTime.Now - processStart).TotalMilliseconds;
        var camera = new Camera3D(new Vector3(3f, 2.5f, 3f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        for (var i = 0; i < FrameMeasurement.WarmUpFrames; i++) DrawCube(camera);
        var times = new double[frames];
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            DrawCube(camera);
            var now = Stopwatch.GetTimestamp();
            times[i] = Stopwatch.GetElapsedTime(start, now).TotalMilliseconds;
            start = now;
        }
        Raylib.CloseWindow();
        var figures = FrameFigures.From(times);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "Bare window: {0:0} ms from process start to the first drawn frame", startup));
        Console.WriteLine(string.Format(c, "frames scene=bare preset=none count={0} median_ms={1:0.00} p99_ms={2:0.00}",
            frames, figures.MedianMs, figures.P99Ms));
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
