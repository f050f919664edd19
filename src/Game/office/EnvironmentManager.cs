using System.Collections;
using System.Globalization;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Animation;
using Engine.Core;
using CircuitWorkshop.Scenes;
using Engine.Scenes;
using Engine.UI;

namespace CircuitWorkshop.Office;

/// <summary>The office controller: start-up routing by the stored stage, the order's level and price, the story start and scene loads.</summary>
public sealed class EnvironmentManager : Behaviour
{
    public GameObject? startPanel;
    public Text? coinText;
    public Text? targetLevelTxt;
    public Text? time;
    public GameObject? loadingScreen;
    public Image? loadingFillImage;
    public GameObject? skipButton;
    public TimelineDirector? PD;
    public Transform? pathParent;
    public IClientWalk? movementScript;

    public GameObject? title;

    public SceneLoad? scenceLoading;

    /// <summary>The client's animator state while carrying the kit in.</summary>
    public const string ClientWalkState = "Take and walk";

    /// <summary>Starts the office's start sequence.</summary>
    protected override void Start() => StartSequence(StartRoutine());

    private IEnumerator StartRoutine()
    {
        World.Clock.TimeScale = 1f;
        TodayTimer();
        GameServices.InitializeAnalytics();
        yield return null;

        World.Platform.KeepScreenOn(true);
        ShowCoins();
        if (GlobalValues.Level >= 5) GlobalValues.Level = getLevel();
        getPrice();
        if (targetLevelTxt is not null) targetLevelTxt.Content = GlobalValues.Level.ToString(CultureInfo.InvariantCulture);
        yield return null;

        loadPrevProgress();
    }

    /// <summary>Writes the device's time as "hh:mm" on the 12-hour clock, without a marker.</summary>
    public void TodayTimer()
    {
        if (time is not null) time.Content = ClockText(World.DeviceClock.Now);
    }

    /// <summary>The "hh:mm" 12-hour text of a time.</summary>
    public static string ClockText(DateTime now) => now.ToString("hh:mm", CultureInfo.InvariantCulture);

    /// <summary>Level 0 until the gathering tutorial is done; then a random level other than the last one played.</summary>
    public int getLevel()
    {
        if (!GlobalValues.InventoryToturialPlayed) return 0;
        int level;
        do level = World.Random.Range(0, 5);
        while (level == GlobalValues.lastPlayedLevel);
        return level;
    }

    /// <summary>Draws the order's price for the stored level, stores it as the reward and returns it.</summary>
    public int getPrice()
    {
        var (min, max) = PriceRange(GlobalValues.Level);
        var price = World.Random.Range(min, max);
        GlobalValues.levelReward = price;
        return price;
    }

    /// <summary>The price range of a level: lower bound included, upper excluded.</summary>
    public static (int Min, int Max) PriceRange(int level) => level switch
    {
        0 => (35, 42),
        1 => (100, 107),
        2 => (138, 150),
        3 => (105, 120),
        _ => (125, 135),
    };

    /// <summary>Re-reads the level from its text, clamped to 0..4; a text that is not a number leaves it.</summary>
    public void setLevel()
    {
        if (targetLevelTxt is null) return;
        if (int.TryParse(targetLevelTxt.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            GlobalValues.Level = Math.Clamp(level, 0, 4);
        }
    }

    /// <summary>Resumes where the stored stage says.</summary>
    public void loadPrevProgress()
    {
        switch (GlobalValues.LevelStage)
        {
            case 1: startGame(); break;
            case 2: StartSequence(loadScenceAsync(SceneNames.Inventory)); break;
            case 3: StartSequence(loadScenceAsync(SceneNames.CircuitAssembling)); break;
        }
    }

    /// <summary>The loading screen and the asynchronous load of a scene.</summary>
    public IEnumerator loadScenceAsync(string scenceName) =>
        SceneLoading.LoadBehindScreen(World, loadingScreen, loadingFillImage, scenceName, load => scenceLoading = load);

    /// <summary>Starts the office story.</summary>
    public void startGame()
    {
        Analytics.DesignEvent(":" + GlobalValues.scenceType.Cinamatics + ":" + GlobalValues.scenceStage.Start);
        setLevel();
        SoundManager.controller?.click();
        PD?.Play();
        startPanel?.SetActive(false);
        coinText?.Transform.Parent?.GameObject.SetActive(false);
        if (movementScript is not null && pathParent is not null)
        {
            movementScript.followPathCharacter(movementScript.GameObject, pathParent, 0);
            if (movementScript.animator is { } animator)
            {
                animator.Play(ClientWalkState);
                animator.Speed *= 1.2f;
            }
        }
        skipButton?.SetActive(true);
    }

    /// <summary>Opens a panel; the title hides unless the panel is the start panel.</summary>
    public void showPanel(GameObject panel)
    {
        if (panel != startPanel) title?.SetActive(false);
        PanelTransition.Show(panel);
    }

    /// <summary>Closes a panel; the title shows again and the coins are refreshed.</summary>
    public void HidePanel(GameObject panel)
    {
        title?.SetActive(true);
        ShowCoins();
        PanelTransition.Hide(panel, setObjectFalse);
    }

    /// <summary>Deactivates an object; the end of a panel's hide transition.</summary>
    public void setObjectFalse(GameObject obj) => obj.SetActive(false);

    private void ShowCoins()
    {
        if (coinText is not null) coinText.Content = GlobalValues.coins.ToString(CultureInfo.InvariantCulture);
    }
}
