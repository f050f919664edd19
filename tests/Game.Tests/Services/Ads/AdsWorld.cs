using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Services.Ads;

/// <summary>
/// A headless world at 60 frames a second holding the run's ad object, whose network answers loads at once on the
/// calling thread, so a test sees every event at a known frame. Records every VideoDone notification.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public const float Frame = GameHost.FixedFrameSeconds;

    public AdsWorld(AdBehaviour behaviour = AdBehaviour.Fill, float loadSeconds = 1.5f, float countdownSeconds = 5f)
    {
        Singletons.Isolate();
        GlobalValues.Attach(Prefs);
        Host = new GameHost(Platform, Prefs, new FixedClock(new DateTime(2025, 3, 4, 15, 7, 0)), 1, windowed: false);
        Settings = new GameSettings { AdBehaviour = behaviour, AdLoadSeconds = loadSeconds, AdCountdownSeconds = countdownSeconds };
        AdObject = HouseAdObject.Create(World, Settings, static job => job());
        World.DontDestroyOnLoad(AdObject);
        AdNetworkScript.VideoDone += Record;
    }

    public HeadlessPlatform Platform { get; } = new();

    public MemoryPreferences Prefs { get; } = new();

    public GameHost Host { get; }

    public World World => Host.World;

    public GameSettings Settings { get; }

    public GameObject AdObject { get; }

    public AdNetworkScript Controller => AdObject.GetComponent<AdNetworkScript>()!;

    public HouseAdNetwork Network => Controller.network!;

    public AdPanel Panel => AdObject.GetComponentInChildren<AdPanel>()!;

    public GameObject AdScreen => Panel.screen!;

    /// <summary>Every VideoDone notification so far, in order.</summary>
    public List<bool> Notifications { get; } = [];

    public void Frames(int count) => Host.StepFrames(count);

    /// <summary>Steps whole frames for the given real seconds.</summary>
    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Clicks the ad's close button where the player sees it and lets three frames pass.</summary>
    public void CloseAd()
    {
        PlayerClick.On(AdScreen.Transform.Find("Close")!.GameObject);
        Frames(3);
    }

    public void Dispose()
    {
        AdNetworkScript.VideoDone -= Record;
        for (var i = World.Roots.Count - 1; i >= 0; i--) World.Destroy(World.Roots[i].GameObject);
    }

    private void Record(bool status) => Notifications.Add(status);
}
