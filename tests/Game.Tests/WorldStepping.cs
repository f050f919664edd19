using Engine.Core;

namespace Game.Tests;

/// <summary>Steps a headless world by fixed frames, as the test worlds do.</summary>
internal static class WorldStepping
{
    /// <summary>Runs a number of frames of a fixed length.</summary>
    public static void StepFrames(this World world, int count, float frame)
    {
        for (var i = 0; i < count; i++) world.Step(frame);
    }

    /// <summary>Runs fixed frames until the given real seconds have passed.</summary>
    public static void StepSeconds(this World world, double seconds, float frame)
    {
        var end = world.Clock.RealTime + seconds;
        while (world.Clock.RealTime + 1e-6 < end) world.Step(frame);
    }
}
