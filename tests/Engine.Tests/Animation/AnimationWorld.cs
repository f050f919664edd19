/*
 * Builds a headless world with fixed seed and clock and steps it in equal frames, so animation
 * tests give repeatable numbers.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Tests.Animation;

internal static class AnimationWorld
{
    public static World New() =>
        new(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(7), new FixedClock(new DateTime(2024, 1, 1)));

    public static void Run(this World world, float seconds, float frame = 0.125f)
    {
        // The small margin stops a rounding error in t from adding one frame too many.
        for (var t = 0f; t < seconds - 1e-6f; t += frame) world.Step(frame);
    }
}
