using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Engine.Platform;

namespace CircuitWorkshop.App;

/// <summary>Draws frames in the window and prints their times, draw calls and allocation on one line.</summary>
/// <remarks>
/// A frame is timed from the start of one step to the start of the next, so it holds the buffer swap, the update and
/// the drawing. A short warm-up first lets shadows, glyph atlases, the JIT and the scene's first ad loads (answered after
/// 1.5 s by default) settle, so the figures are those of steady play. The processor time of all the
/// process's threads per frame (cpu_ms) counts a software renderer's work even when other programs share the machine;
/// that of the thread that steps and draws (main_cpu_ms) is the serial part, which bounds the frame rate.
/// </remarks>
public static class FrameMeasurement
{
    /// <summary>Frames drawn before the measured ones.</summary>
    public const int WarmUpFrames = 60;

    /// <summary>Real seconds the warm-up lasts at least.</summary>
    public const double WarmUpSeconds = 2.0;

    /// <summary>Draws the frames and prints one line of key=value pairs; exits with 0, or 1 if the window closed first.</summary>
    public static int Run(GameHost host, int frames, TextWriter stdout)
    {
        var counter = host.Platform as IDrawCallCounter;
        counter?.StartCountingDrawCalls();
        host.StepFrames(WarmUpFrames);
        host.StepSeconds(WarmUpSeconds);
        var times = new double[frames];
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var mainCpu = ThreadClock.Milliseconds();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames && !host.Platform.CloseRequested; i++)
        {
            host.Step();
            var now = Stopwatch.GetTimestamp();
            times[i] = Stopwatch.GetElapsedTime(start, now).TotalMilliseconds;
            start = now;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        process.Refresh();
        var cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds / frames;
        var mainCpuMs = (ThreadClock.Milliseconds() - mainCpu) / frames;
        // The last step's picture is shown, and its draw calls counted, by the next frame's start.
        host.Step();
        if (host.Platform.CloseRequested) return Launcher.Failed;
        var figures = FrameFigures.From(times);
        var preset = host.Platform is IRendererPresetTarget target ? target.ActivePreset.ToString().ToLowerInvariant() : "none";
        stdout.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "frames scene={0} preset={1} count={2} median_ms={3:0.00} p99_ms={4:0.00} draw_calls={5} bytes_per_frame={6:0} cpu_ms={7:0.00} main_cpu_ms={8:0.00}",
            host.World.Scenes.ActiveScene, preset, frames, figures.MedianMs, figures.P99Ms,
            counter?.LastFrameDrawCalls ?? -1, bytes / (double)frames, cpuMs, mainCpuMs));
        return Launcher.Done;
    }
}
