using CircuitWorkshop;
using CircuitWorkshop.Core;
using CircuitWorkshop.Gathering;
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.Gathering;

/// <summary>The whole game on a headless world with the run's sound manager, started straight in the gathering scene.</summary>
internal sealed class GatheringWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>Frames of the start sequence, after which the required list and the details are filled.</summary>
    public const int StartFrames = 6;

    public GatheringWorld(params (string Key, int Value)[] stored) : this(1280, 720, AdBehaviour.Fill, stored) { }

    public GatheringWorld(AdBehaviour ads, params (string Key, int Value)[] stored) : this(1280, 720, ads, stored) { }

    public GatheringWorld(int width, int height, params (string Key, int Value)[] stored) : this(width, height, AdBehaviour.Fill, stored) { }

    /// <summary>The run's persistent objects come first, as the office makes them: the sound manager and an ad object whose network answers on the main thread.</summary>
    public GatheringWorld(int width, int height, AdBehaviour ads, params (string Key, int Value)[] stored)
    {
        Platform = new HeadlessPlatform(width, height);
        foreach (var (key, value) in stored) Prefs.SetInt(key, value);
        Singletons.Isolate();
        World = new World(Platform, Prefs, new SeededRandom(1), new FixedClock(new DateTime(2025, 3, 4, 15, 7, 0)));
        var settings = new GameSettings { AdBehaviour = ads };
        new CircuitWorkshopGame(settings, null).Install(World);
        Sound = SoundManager.CreateMusicObject(World);
        AdObject = HouseAdObject.Create(World, settings, static job => job());
        World.DontDestroyOnLoad(AdObject);
        GlobalValues.adsActive = true;
        World.Scenes.LoadScene(SceneNames.Inventory);
    }

    public HeadlessPlatform Platform { get; }

    public MemoryPreferences Prefs { get; } = new();

    public World World { get; }

    public SoundManager Sound { get; }

    public GameObject AdObject { get; }

    public AdPanel AdPanel => AdObject.GetComponentInChildren<AdPanel>()!;

    /// <summary>Watches the ad on screen to its end, or closes it after the given seconds.</summary>
    public void WatchAd(double seconds = 5.2)
    {
        Assert.True(AdPanel.IsShowing);
        Seconds(seconds);
        AdPanel.Close();
        Frames(2);
    }

    public InventoryManager Manager => World.MainCamera!.GetComponent<InventoryManager>()!;

    public ShopPanelScript Shop => Find("Canvas/Stage/ShopPanel/Content/Scroller/Viewport/Content").GetComponent<ShopPanelScript>()!;

    public Toast Toast => Toast.current!;

    /// <summary>The heading and message of the toast box.</summary>
    public (string Heading, string Message) Box => (Toast.headingText!.Content, Toast.alertMessageTxt!.Content);

    public string[] Events => Analytics.Of(World).Events().Select(e => e.Identifier).ToArray();

    public void Frames(int count) => World.StepFrames(count, Frame);

    public void Seconds(double seconds) => World.StepSeconds(seconds, Frame);

    public GameObject Find(string path) => World.Find(path) ?? throw new InvalidOperationException($"no object at {path}");

    /// <summary>Starts the scene and closes the intro panel with its start button.</summary>
    public GatheringWorld Started()
    {
        Seconds(2.2);
        Click("Canvas/Stage/IntroPanel/Content/Start");
        Seconds(0.6);
        return this;
    }

    /// <summary>Presses and releases the pointer on the centre of a UI element, as a player would, and lets two frames pass.</summary>
    public void Click(string path) => Click(Find(path));

    public void Click(GameObject target)
    {
        var centre = RectTransform.Ensure(target).GetScreenRect().Center;
        Assert.True(centre.X >= 0 && centre.Y >= 0 && centre.X <= Platform.ScreenSize.X && centre.Y <= Platform.ScreenSize.Y,
            $"{target.Path} is off screen at {centre}");
        Assert.True(IsUnder(World.Events.Raycast(centre), target), $"{target.Path} is covered by {World.Events.Raycast(centre)?.Path ?? "nothing"}");
        World.Injector.Click(centre);
        Frames(3);
    }

    /// <summary>The required cell of an entry, or its workspace cell.</summary>
    public GameObject RequiredCell(int entry) => Manager.requiredContent!.GetChild(entry).GameObject;

    public GameObject WorkspaceCell(int entry) => Manager.acquiredContent!.GetChild(entry).GameObject;

    /// <summary>The main-list entry of a catalogue component.</summary>
    public GameObject Entry(int index) => Manager.mainScrollerContent!.Transform.GetChild(index).GameObject;

    /// <summary>The shop row of a catalogue component.</summary>
    public ShopItemScript Row(int index) => Shop.Transform.GetChild(index).GameObject.GetComponent<ShopItemScript>()!;

    public int Stock(string name) => Prefs.GetInt(name, 5);

    public void Dispose()
    {
        for (var i = World.Roots.Count - 1; i >= 0; i--) World.Destroy(World.Roots[i].GameObject);
    }

    private static bool IsUnder(GameObject? hit, GameObject target)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == target) return true;
        }
        return false;
    }
}
