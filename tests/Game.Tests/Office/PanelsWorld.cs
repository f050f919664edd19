using CircuitWorkshop;
using CircuitWorkshop.Core;
using CircuitWorkshop.Office;
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Office;

/// <summary>
/// The office on a headless world, waiting at its start panel. The run's ad object is made before the office starts,
/// with a network that answers loads at once on the main thread, so the office creates none of its own.
/// </summary>
internal sealed class PanelsWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public PanelsWorld(GameSettings? settings = null)
    {
        Singletons.Isolate();
        Settings = settings ?? new GameSettings();
        World = new World(Platform, Prefs, new SeededRandom(1), new FixedClock(new DateTime(2025, 3, 4, 15, 7, 0)));
        new CircuitWorkshopGame(Settings, null).Install(World);
        AdObject = HouseAdObject.Create(World, Settings, static job => job());
        World.DontDestroyOnLoad(AdObject);
        GlobalValues.adsActive = true;
        World.Scenes.LoadScene(SceneNames.Environment);
        Frames(3);
    }

    public HeadlessPlatform Platform { get; } = new();

    public MemoryPreferences Prefs { get; } = new();

    public GameSettings Settings { get; }

    public World World { get; }

    public GameObject AdObject { get; }

    public EnvironmentManager Manager => World.MainCamera!.GetComponent<EnvironmentManager>()!;

    public AdPanel AdPanel => AdObject.GetComponentInChildren<AdPanel>()!;

    public Toast Toast => Find("Canvas/Toast").GetComponent<Toast>()!;

    public void Frames(int count) => World.StepFrames(count, Frame);

    public void Seconds(double seconds) => World.StepSeconds(seconds, Frame);

    public GameObject Find(string path) => World.Find(path) ?? throw new InvalidOperationException($"no object at {path}");

    public void Press(string path) => Find(path).GetComponent<Button>()!.Press();

    public void CloseAd() => AdPanel.Close();

    public void Dispose()
    {
        for (var i = World.Roots.Count - 1; i >= 0; i--) World.Destroy(World.Roots[i].GameObject);
    }
}
