/*
 * Puts each benchmark on a fresh world with in-memory preferences, seed 1 and a fixed start date,
 * so runs start alike.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace CircuitWorkshop.Benchmarks;

/// <summary>A headless world for the micro benchmarks.</summary>
internal static class BenchWorld
{
    public static World Create() =>
        new(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(1), new FixedClock(new DateTime(2025, 1, 1)));
}
