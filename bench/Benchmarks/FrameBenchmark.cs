/*
 * Runs a game on a host without a window and times each Step on its own. Run builds the clock,
 * module and preferences, starts the host and steps through the warm-up. It then stores each
 * frame's ticks and bytes in arrays made before the loop, and works out the figures only after the
 * last frame. The frame count must be at least 1, because the report divides by it and indexes
 * with it.
 */
using System.Diagnostics;
using System.Globalization;
using CircuitWorkshop.App;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;

namespace CircuitWorkshop.Benchmarks;

/// <summary>Steps a game module's scene headless and reports update time and allocation per frame.</summary>
internal static class FrameBenchmark
{
    private const int WarmUpFrames = 600;

    /// <summary>Starts the game, switches to a scene if one is named, warms up, then measures; 2 for an unknown scene.</summary>
    public static int Run(Func<GameSetup, IGameModule> createGame, string? scene, int frames)
    {
        GameHost? host = null;
        // The clock and the host need each other: the host is built from the clock, and the clock
        // reads the host's elapsed time. The lambda looks at the variable on each call and gives 0
        // until the host is assigned.
        var clock = new FrameClock(new DateTime(2025, 1, 6, 10, 30, 0), () => host?.Elapsed ?? 0);
        var dataFolder = Path.Combine(Path.GetTempPath(), "circuit-workshop-bench");
        var module = createGame(new GameSetup(dataFolder, GameSettings.Default, clock));
        var preferences = new MemoryPreferences();
        GlobalValues.Attach(preferences);
        host = new GameHost(new HeadlessPlatform(), preferences, clock, seed: 1, windowed: false);
        host.Start(module);
        if (scene is not null)
        {
            if (!host.World.Scenes.IsRegistered(scene))
            {
                Console.Error.WriteLine($"The game has no scene named '{scene}'.");
                return 2;
            }
            host.World.Scenes.LoadScene(scene);
        }
        host.StepFrames(WarmUpFrames);

        var ticks = new long[frames];
        var bytes = new long[frames];
        // The forced collection comes before the gen-0 count is read, so it is not charged to the
        // measured frames.
        var heapBefore = GC.GetTotalMemory(forceFullCollection: true);
        var collections = GC.CollectionCount(0);
        for (var i = 0; i < frames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        // The difference is taken before the second forced collection for the same reason.
        collections = GC.CollectionCount(0) - collections;
        var heapAfter = GC.GetTotalMemory(forceFullCollection: true);

        Array.Sort(ticks);
        var total = 0L;
        foreach (var t in ticks) total += t;
        var allocatedTotal = 0L;
        var framesAllocating = 0;
        foreach (var b in bytes)
        {
            allocatedTotal += b;
            if (b > 0) framesAllocating++;
        }
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "Scene '{0}', {1} frames after {2} warm-up frames:", host.World.Scenes.ActiveScene, frames, WarmUpFrames));
        // The ticks are sorted by now, so an index is a rank: of 10,000 frames, 5,000 is the
        // median, 9,900 the p99 and the last one the maximum.
        Console.WriteLine(string.Format(c, "  update mean {0:0.000} ms, median {1:0.000} ms, p99 {2:0.000} ms, max {3:0.000} ms",
            Ms(total / (double)frames), Ms(ticks[frames / 2]), Ms(ticks[Math.Min(frames - 1, (int)(frames * 0.99))]), Ms(ticks[^1])));
        Console.WriteLine(string.Format(c, "  allocated {0:0.0} bytes per frame ({1} of {2} frames allocated), {3} gen-0 collections",
            allocatedTotal / (double)frames, framesAllocating, frames, collections));
        Console.WriteLine(string.Format(c, "  managed heap {0:0.0} KiB before, {1:0.0} KiB after", heapBefore / 1024.0, heapAfter / 1024.0));
        return 0;
    }

    private static double Ms(double ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
