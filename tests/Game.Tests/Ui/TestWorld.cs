using CircuitWorkshop.State;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Ui;

/// <summary>A headless world stepped at 60 frames a second; its preferences, those of a fresh install unless given, back the game state.</summary>
internal sealed class TestWorld
{
    public const float Frame = GameHost.FixedFrameSeconds;

    public TestWorld(params (string Key, int Value)[] stored)
        : this(new MemoryPreferences(), stored)
    {
    }

    /// <summary>A world over an existing store, as after a restart of the game.</summary>
    public TestWorld(MemoryPreferences prefs, params (string Key, int Value)[] stored)
    {
        Prefs = prefs;
        foreach (var (key, value) in stored) Prefs.SetInt(key, value);
        Singletons.Isolate();
        GlobalValues.Attach(Prefs);
        Host = new GameHost(Platform, Prefs, new FixedClock(new DateTime(2024, 5, 1, 10, 0, 0)), 1, windowed: false);
    }

    public HeadlessPlatform Platform { get; } = new();

    public MemoryPreferences Prefs { get; }

    public GameHost Host { get; }

    public World World => Host.World;

    /// <summary>A root canvas on the 1920x1080 reference.</summary>
    public Canvas Canvas(string name = "Canvas") => World.Create(name).AddComponent<Canvas>();

    /// <summary>Real seconds since the world started.</summary>
    public double Now => World.Clock.RealTime;

    public void Frames(int count) => Host.StepFrames(count);

    /// <summary>Steps whole frames until the given real seconds have passed since the world started.</summary>
    public void RunUntil(double realSeconds) => Host.StepSeconds(realSeconds - Now);

    /// <summary>Steps whole frames for the given real seconds.</summary>
    public void Run(double realSeconds) => RunUntil(Now + realSeconds);
}
