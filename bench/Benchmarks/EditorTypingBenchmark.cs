using System.Diagnostics;
using System.Globalization;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace CircuitWorkshop.Benchmarks;

/// <summary>The code editor typing the long Pong sketch in the workshop, headless: update and UI collection time and allocation per frame.</summary>
internal static class EditorTypingBenchmark
{
    private const int Typings = 10;
    private const int FramesPerTyping = 300;

    // Bytes per frame by which the two runs may differ when the scene's once-a-second allocation falls differently.
    private const double AllowedNoise = 0.5;

    /// <summary>Prints the figures; 1 when typing allocates more per frame than the open editor does without it.</summary>
    public static int Run()
    {
        var host = WorkshopHost.Start(level: 2, warmUpFrames: 60);
        var world = host.World;
        var manager = world.MainCamera!.GetComponent<GameManager>()!;
        var stage = manager.CurrLevel!.GameObject.GetComponent<Level2>()!;
        manager.assemblingCompleteDeeds();
        host.StepSeconds(8);
        stage.SupplyButtonClicked();
        stage.compilerCode = PongSketch.Text;
        manager.codeEditor!.Prepare(PongSketch.Text);
        stage.ArduinoCliked();
        host.StepSeconds(1);

        var draw = new List<UiDrawItem>();
        // One typing first, so lists that grow once (the draw list among them) have grown and every text on screen is laid out.
        stage.insertCode();
        host.StepSeconds(ArduinoTestStage.TypingSeconds + 0.5f);
        ReadUi(world, draw);
        var idle = new long[Typings * FramesPerTyping];
        var idleBytes = Frames(host, draw, idle, 0, idle.Length);
        var ticks = new long[Typings * FramesPerTyping];
        long typingBytes = 0;
        for (var typing = 0; typing < Typings; typing++)
        {
            stage.insertCode();
            host.Step();
            typingBytes += Frames(host, draw, ticks, typing * FramesPerTyping, FramesPerTyping);
        }
        var idlePerFrame = idleBytes / (double)idle.Length;
        var typingPerFrame = typingBytes / (double)ticks.Length;
        Report("open", idle, idlePerFrame);
        Report("typing " + PongSketch.Text.Length.ToString(CultureInfo.InvariantCulture) + " characters", ticks, typingPerFrame);
        // The workshop scene itself allocates a little once a second; typing must add nothing to it.
        return typingPerFrame > idlePerFrame + AllowedNoise ? 1 : 0;
    }

    // Steps frames, each followed by what the renderer reads of the UI; returns the bytes allocated.
    private static long Frames(GameHost host, List<UiDrawItem> draw, long[] ticks, int first, int count)
    {
        long allocated = 0;
        for (var i = first; i < first + count; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            ReadUi(host.World, draw);
            ticks[i] = Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        return allocated;
    }

    // What the renderer reads of the UI each frame: the draw list and the runs of its texts.
    private static void ReadUi(World world, List<UiDrawItem> draw)
    {
        UiDraw.Collect(world, draw);
        for (var i = 0; i < draw.Count; i++)
        {
            if (draw[i].Graphic is Text text) text.GetRuns();
        }
    }

    private static void Report(string state, long[] ticks, double bytesPerFrame)
    {
        Array.Sort(ticks);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Editor {0}: update and UI collection median {1:0.000} ms, p99 {2:0.000} ms, {3:0.0} bytes allocated per frame",
            state, Ms(ticks[ticks.Length / 2]), Ms(ticks[(int)(ticks.Length * 0.99)]), bytesPerFrame));
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
