using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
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
    public const float Frame = 1f / 60f;

    public AdsWorld(AdBehaviour behaviour = AdBehaviour.Fill, float loadSeconds = 1.5f, float countdownSeconds = 5f)
    {
        Singletons.Isolate();
        GlobalValues.Attach(Prefs);
        World = new World(Platform, Prefs, new SeededRandom(1), new FixedClock(new DateTime(2025, 3, 4, 15, 7, 0)));
        Settings = new GameSettings { AdBehaviour = behaviour, AdLoadSeconds = loadSeconds, AdCountdownSeconds = countdownSeconds };
        AdObject = HouseAdObject.Create(World, Settings, static job => job());
        World.DontDestroyOnLoad(AdObject);
        AdNetworkScript.VideoDone += Record;
    }

    public HeadlessPlatform Platform { get; } = new();

    public MemoryPreferences Prefs { get; } = new();

    public World World { get; }

    public GameSettings Settings { get; }

    public GameObject AdObject { get; }

    public AdNetworkScript Controller => AdObject.GetComponent<AdNetworkScript>()!;

    public HouseAdNetwork Network => Controller.network!;

    public AdPanel Panel => AdObject.GetComponentInChildren<AdPanel>()!;

    public GameObject AdScreen => Panel.screen!;

    /// <summary>Every VideoDone notification so far, in order.</summary>
    public List<bool> Notifications { get; } = [];

    public void Frames(int count) => World.StepFrames(count, Frame);

    /// <summary>Steps whole frames for the given real seconds.</summary>
    public void Seconds(double seconds) => World.StepSeconds(seconds, Frame);

    /// <summary>Presses the ad's close button.</summary>
    public void CloseAd() => AdScreen.Transform.Find("Close")!.GameObject.GetComponent<Engine.UI.Button>()!.Press();

    public void Dispose()
    {
        AdNetworkScript.VideoDone -= Record;
        for (var i = World.Roots.Count - 1; i >= 0; i--) World.Destroy(World.Roots[i].GameObject);
    }

    private void Record(bool status) => Notifications.Add(status);
}
