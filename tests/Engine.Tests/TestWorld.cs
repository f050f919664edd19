using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Tests;

/// <summary>A world on the headless platform, stepped at a steady 60 frames per second.</summary>
public sealed class TestWorld
{
    /// <summary>Seconds of one frame.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Creates a world on the given platform, or on a fresh headless one.</summary>
    public TestWorld(IPlatform? platform = null)
    {
        Platform = platform ?? new HeadlessPlatform();
        World = new World(Platform, new MemoryPreferences(), new SeededRandom(7), new FixedClock(new DateTime(2024, 3, 14, 9, 30, 0)));
    }

    /// <summary>The platform under the world.</summary>
    public IPlatform Platform { get; }

    /// <summary>The world under test.</summary>
    public World World { get; }

    /// <summary>The world's game clock.</summary>
    public GameClock Clock => World.Clock;

    /// <summary>Runs a number of frames of 1/60 s each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(FrameSeconds);
    }

    /// <summary>Runs as many frames as fit in the given seconds.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Creates an active root object.</summary>
    public GameObject Create(string name) => World.Create(name);
}
