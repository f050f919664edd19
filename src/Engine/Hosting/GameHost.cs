using System.Diagnostics;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>Owns a world on a platform and runs its frames: fixed 1/60 s steps headless, real frame time in a window.</summary>
public sealed class GameHost
{
    /// <summary>The frame time of a headless run.</summary>
    public const float FixedFrameSeconds = 1f / 60f;

    private const double TimeEpsilon = 1e-6;
    private long _lastTimestamp;

    /// <summary>Creates a world on a platform whose every random draw follows the seed.</summary>
    public GameHost(IPlatform platform, IPreferences preferences, IClock deviceClock, int seed, bool windowed)
    {
        Platform = platform;
        IsWindowed = windowed;
        Seed = seed;
        World = new World(platform, preferences, new SeededRandom(seed), deviceClock);
        // In a window a scene behind a loading screen builds in as few frames as the frame rate allows; fixed headless
        // frames build a step each, the same in every run.
        if (windowed) World.Scenes.BuildSecondsPerFrame = WindowedBuildSecondsPerFrame;
    }

    /// <summary>Real seconds of each windowed frame that building a scene may take.</summary>
    public const double WindowedBuildSecondsPerFrame = 0.012;

    /// <summary>The running game.</summary>
    public World World { get; }

    /// <summary>The machine under the game.</summary>
    public IPlatform Platform { get; }

    /// <summary>The seed of every random draw of this run.</summary>
    public int Seed { get; }

    /// <summary>True when frames are drawn to a window and take real time; false for fixed headless steps.</summary>
    public bool IsWindowed { get; }

    /// <summary>Real seconds the host has run the game for.</summary>
    public double Elapsed => World.Clock.RealTime;

    /// <summary>Installs a game module and builds its first scene at once, so the very first frame shows it.</summary>
    public void Start(IGameModule module)
    {
        module.Install(World);
        if (!World.Scenes.IsRegistered(module.FirstScene))
        {
            throw new InvalidOperationException($"The game module did not register its first scene '{module.FirstScene}'.");
        }
        World.Scenes.LoadScene(module.FirstScene);
        // The first frame counts as one nominal frame: the game may be built well before its window is up.
        _lastTimestamp = 0;
    }

    /// <summary>Runs one frame.</summary>
    public void Step() => World.Step(NextFrameSeconds());

    /// <summary>Runs the first scene's settling frame, which draws nothing, before its window is up; the wait for the window
    /// is no play time, so the next frame counts as one nominal frame too.</summary>
    public void SettleUnseen(IDeferredWindow window)
    {
        if (!World.Scenes.Settling) return;
        window.RunUnseen(Step);
        _lastTimestamp = 0;
    }

    /// <summary>Runs a number of frames, fewer if the window is closed.</summary>
    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames && !Platform.CloseRequested; i++) Step();
    }

    /// <summary>Runs frames until the given real seconds have passed (at least one frame for any positive time), or until the window is closed.</summary>
    public void StepSeconds(double seconds)
    {
        var end = Elapsed + seconds - TimeEpsilon;
        while (Elapsed < end && !Platform.CloseRequested) Step();
    }

    /// <summary>Runs frames until the condition holds or the timeout in real seconds passes or the window is closed; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds)
    {
        var end = Elapsed + timeoutSeconds - TimeEpsilon;
        while (!condition())
        {
            if (Elapsed >= end || Platform.CloseRequested) return condition();
            Step();
        }
        return true;
    }

    /// <summary>Runs frames until the player closes the window.</summary>
    public void Run()
    {
        while (!Platform.CloseRequested) Step();
    }

    private float NextFrameSeconds()
    {
        if (!IsWindowed) return FixedFrameSeconds;
        var now = Stopwatch.GetTimestamp();
        var seconds = _lastTimestamp == 0 ? FixedFrameSeconds : (float)Stopwatch.GetElapsedTime(_lastTimestamp, now).TotalSeconds;
        _lastTimestamp = now;
        return seconds;
    }

    /// <summary>A seed for a run that was given none, from a clock reading: different each start, never negative.</summary>
    public static int SeedFrom(DateTime now)
    {
        var ticks = now.Ticks;
        return (int)((ticks ^ (ticks >> 32)) & int.MaxValue);
    }
}
