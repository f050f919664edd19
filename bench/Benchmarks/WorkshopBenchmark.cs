using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace CircuitWorkshop.Benchmarks;

/// <summary>The workshop headless: the level load, and the update and allocation of a frame while a piece is dragged and while the board orbits.</summary>
internal static class WorkshopBenchmark
{
    private const int Frames = 3000;
    private const int Loads = 50;
    private const float LoadBudgetMs = 50f;

    /// <summary>Prints the figures; 1 when the level load is over its budget or a measured frame allocates.</summary>
    public static int Run()
    {
        var host = WorkshopHost.Start(level: 0, warmUpFrames: 600);
        var world = host.World;
        var manager = world.MainCamera!.GetComponent<GameManager>()!;
        var failed = false;

        var loads = new double[Loads];
        for (var i = 0; i < Loads; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var level = world.Resources.Load(LevelModels.Path(i % CircuitTable.Count))!;
            loads[i] = Ms(Stopwatch.GetTimestamp() - start);
            world.Destroy(level);
        }
        Array.Sort(loads);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "Level load: median {0:0.00} ms, max {1:0.00} ms (budget {2} ms)", loads[Loads / 2], loads[^1], LoadBudgetMs));
        failed |= loads[Loads / 2] > LoadBudgetMs;

        // A drag of the breadboard held above the mat's far left, where it never snaps, moving every frame.
        var cell = world.Find("Canvas/Stage/ScrollerBar/Scroller/Viewport/Content/BreadBoard")!;
        var from = RectTransform.Ensure(cell).GetScreenRect().Center;
        var held = new Vector2(40, 200);
        world.Injector.Hold(from, held, 20);
        while (world.Injector.IsBusy) host.Step();
        failed |= Measure(host, "dragging", i => world.Injector.MoveTo(held + new Vector2(0, i % 2 == 0 ? 30 : -30)));
        world.Injector.Release(held);
        while (world.Injector.IsBusy) host.Step();

        // Past the completion toast and the first hint, so only the orbit runs.
        manager.assemblingCompleteDeeds();
        host.StepSeconds(10);
        failed |= Measure(host, "orbiting", static _ => { });
        return failed ? 1 : 0;
    }

    private static bool Measure(GameHost host, string state, Action<int> beforeFrame)
    {
        var ticks = new long[Frames];
        long allocated = 0;
        for (var i = 0; i < Frames; i++)
        {
            beforeFrame(i);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        Array.Sort(ticks);
        var perFrame = allocated / (double)Frames;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "Workshop {0}: update median {1:0.000} ms, p99 {2:0.000} ms, {3:0.0} bytes allocated per frame",
            state, Ms(ticks[Frames / 2]), Ms(ticks[(int)(Frames * 0.99)]), perFrame));
        return perFrame > 0;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
