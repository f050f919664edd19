using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests;

/// <summary>How a <see cref="GameRun"/> starts.</summary>
internal sealed record GameStart
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public int Seed { get; init; } = 1;

    /// <summary>The device clock; by default it reads 4 March 2025, 3:07 PM.</summary>
    public IClock Clock { get; init; } = new FixedClock(new DateTime(2025, 3, 4, 15, 7, 0));

    public GameSettings Settings { get; init; } = new();

    /// <summary>Whether the run's sound manager exists before the scene, as after the office's first start.</summary>
    public bool Sound { get; init; }

    /// <summary>Whether the run's ad object exists before the scene, its network answering loads at once on the main thread.</summary>
    public bool Ads { get; init; }

    /// <summary>The preference store; by default a fresh one in memory.</summary>
    public IPreferences? Store { get; init; }

    /// <summary>Values in the store before the game starts.</summary>
    public (string Key, int Value)[] Stored { get; init; } = [];
}

/// <summary>
/// The whole game on the headless host, from a store filled beforehand, started in one scene. Frames step through the
/// host at 60 a second; clicks land where a player's would.
/// </summary>
internal class GameRun : IDisposable
{
    public const float Frame = GameHost.FixedFrameSeconds;

    private readonly SoundManager? _sound;
    private readonly GameObject? _adObject;

    public GameRun(string scene, GameStart? start = null)
    {
        start ??= new GameStart();
        Platform = new HeadlessPlatform(start.Width, start.Height);
        Prefs = start.Store ?? new MemoryPreferences();
        foreach (var (key, value) in start.Stored) Prefs.SetInt(key, value);
        Singletons.Isolate();
        Host = new GameHost(Platform, Prefs, start.Clock, start.Seed, windowed: false);
        Settings = start.Settings;
        new CircuitWorkshopGame(Settings, null).Install(World);
        if (start.Sound) _sound = SoundManager.CreateMusicObject(World);
        if (start.Ads)
        {
            _adObject = HouseAdObject.Create(World, Settings, static job => job());
            World.DontDestroyOnLoad(_adObject);
            GlobalValues.adsActive = true;
        }
        World.Scenes.LoadScene(scene);
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public HeadlessPlatform Platform { get; }

    public IPreferences Prefs { get; }

    public GameSettings Settings { get; }

    /// <summary>The run's sound manager; only a start that asked for it has one.</summary>
    public SoundManager Sound => _sound ?? throw new InvalidOperationException("This run was started without a sound manager.");

    /// <summary>The run's ad object; only a start that asked for it has one.</summary>
    public GameObject AdObject => _adObject ?? throw new InvalidOperationException("This run was started without an ad object.");

    public void Frames(int count) => Host.StepFrames(count);

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    public GameObject Find(string path) => World.Find(path) ?? throw new InvalidOperationException($"no object at {path}");

    /// <summary>Clicks a UI element where the player sees it and lets three frames pass.</summary>
    public void Click(string path) => Click(Find(path));

    public void Click(GameObject target)
    {
        PlayerClick.On(target);
        Frames(3);
    }

    public virtual void Dispose()
    {
        for (var i = World.Roots.Count - 1; i >= 0; i--) World.Destroy(World.Roots[i].GameObject);
    }
}
