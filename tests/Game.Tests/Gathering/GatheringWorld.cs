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

/// <summary>The whole game on the headless host with the run's sound manager and ad object, started straight in the gathering scene.</summary>
internal sealed class GatheringWorld : GameRun
{
    /// <summary>Frames of the start sequence, after which the required list and the details are filled.</summary>
    public const int StartFrames = 6;

    public GatheringWorld(params (string Key, int Value)[] stored) : this(1280, 720, AdBehaviour.Fill, stored) { }

    public GatheringWorld(AdBehaviour ads, params (string Key, int Value)[] stored) : this(1280, 720, ads, stored) { }

    public GatheringWorld(int width, int height, params (string Key, int Value)[] stored) : this(width, height, AdBehaviour.Fill, stored) { }

    public GatheringWorld(int width, int height, AdBehaviour ads, params (string Key, int Value)[] stored)
        : base(SceneNames.Inventory, new GameStart
        {
            Width = width, Height = height, Settings = new GameSettings { AdBehaviour = ads }, Sound = true, Ads = true, Stored = stored,
        })
    {
    }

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

    /// <summary>Starts the scene and closes the intro panel with its start button.</summary>
    public GatheringWorld Started()
    {
        Seconds(2.2);
        Click("Canvas/Stage/IntroPanel/Content/Start");
        Seconds(0.6);
        return this;
    }

    /// <summary>The required cell of an entry, or its workspace cell.</summary>
    public GameObject RequiredCell(int entry) => Manager.requiredContent!.GetChild(entry).GameObject;

    public GameObject WorkspaceCell(int entry) => Manager.acquiredContent!.GetChild(entry).GameObject;

    /// <summary>The main-list entry of a catalogue component.</summary>
    public GameObject Entry(int index) => Manager.mainScrollerContent!.Transform.GetChild(index).GameObject;

    /// <summary>The shop row of a catalogue component.</summary>
    public ShopItemScript Row(int index) => Shop.Transform.GetChild(index).GameObject.GetComponent<ShopItemScript>()!;

    public int Stock(string name) => Prefs.GetInt(name, 5);
}
