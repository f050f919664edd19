using System.Collections;
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Art.Figures;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

namespace CircuitWorkshop.Office;

/// <summary>The office controller: start-up routing by the stored stage, the order's level and price, the story start and scene loads.</summary>
public sealed class EnvironmentManager : Behaviour
{
    public GameObject? startPanel;
    public Text? coinText;

    /// <summary>The count of the coin display, which counts a reward up; may be null.</summary>
    public CoinCounter? coinCounter;
    public Text? targetLevelTxt;
    public Text? time;
    public GameObject? loadingScreen;
    public Image? loadingFillImage;
    public GameObject? skipButton;
    public TimelineDirector? PD;
    public Transform? pathParent;
    public IClientWalk? movementScript;

    public GameObject? title;

    /// <summary>The office's alert box.</summary>
    public GameObject? AlertMessageObject;

    public Text? alertMessageTxt;

    public SceneLoad? scenceLoading;

    /// <summary>The identifier of the last ad button pressed; 1 is the coins reward.</summary>
    public int adClikedID { get => Ad.ClickId; set => Ad.ClickId = value; }

    private RewardedAdOffer? _ad;

    /// <summary>The client's animator state while carrying the kit in.</summary>
    public const string ClientWalkState = FigureClips.TakeAndWalk;

    /// <summary>Starts the office's start sequence.</summary>
    protected override void Start() => StartSequence(StartRoutine());

    protected override void OnDestroy() => _ad?.Stop();

    private RewardedAdOffer Ad => _ad ??= new RewardedAdOffer(Grant);

    private CoinDisplay Coins => new(coinCounter, coinText);

    private IEnumerator StartRoutine()
    {
        World.Clock.TimeScale = 1f;
        TodayTimer();
        Analytics.Of(World).Initialize();
        yield return null;

        World.Platform.KeepScreenOn(true);
        Coins.Show();
        if (GlobalValues.Level >= CircuitTable.Count) GlobalValues.Level = getLevel();
        getPrice();
        // The stored level shows as it is; the story start reads it back clamped to the circuits.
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
        do level = World.Random.Range(0, CircuitTable.Count);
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

    /// <summary>The price range of a level: lower bound included, upper excluded; a level that is no circuit is priced as the last one.</summary>
    public static (int Min, int Max) PriceRange(int level) => CircuitTable.All[CircuitTable.IsCircuit(level) ? level : CircuitTable.Last].Price;

    /// <summary>Re-reads the level from its text, clamped to the circuits; a text that is not a number leaves it.</summary>
    public void setLevel()
    {
        if (targetLevelTxt is null) return;
        if (int.TryParse(targetLevelTxt.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            GlobalValues.Level = Math.Clamp(level, 0, CircuitTable.Last);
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
        Analytics.Of(World).DesignEvent(":" + GlobalValues.scenceType.Cinamatics + ":" + GlobalValues.scenceStage.Start);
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
        Coins.Show();
        PanelTransition.Hide(panel, setObjectFalse);
    }

    /// <summary>Deactivates an object; the end of a panel's hide transition.</summary>
    public void setObjectFalse(GameObject obj) => obj.SetActive(false);

    /// <summary>An ad button: remembers which one was pressed and asks for a rewarded ad.</summary>
    public void VideoAdClick(int ClickID) => Ad.Ask(ClickID);

    /// <summary>Asks the ad controller to show a rewarded ad; listens for its outcome, or says that none is available.</summary>
    public void watchAdToSkip() => Ad.Show();

    /// <summary>The first outcome of the ad: pays when the reward was earned, and stops listening either way.</summary>
    public void rewardedEvent(bool isdone) => Ad.Answer(isdone);

    /// <summary>Grants the reward of the ad button pressed: 50 coins for identifier 1, nothing for others.</summary>
    public void RewardVideoAd() => Grant(adClikedID);

    private void Grant(int clickId)
    {
        if (clickId == RewardedAdOffer.CoinsOffer) Coins.Earn(RewardedAdOffer.CoinsReward);
    }

    /// <summary>The rating button: opens the game's page in the app store.</summary>
    public void rate_button()
    {
        SoundManager.controller?.click();
        OpenInBrowser(GameServices.Of(World).Settings.StoreDetailsAddress);
    }

    /// <summary>The social button: opens the studio's social page.</summary>
    public void like_button()
    {
        SoundManager.controller?.click();
        OpenInBrowser(GameServices.Of(World).Settings.SocialPage);
    }

    /// <summary>Pops the alert box in with a message; it closes by itself 2 s later.</summary>
    public void showAlertMessage(string message)
    {
        if (AlertMessageObject is null) return;
        if (alertMessageTxt is not null) alertMessageTxt.Content = message;
        new PopInBubble(this, AlertMessageObject, Vector3.Zero).Open(hideAlertMessage);
    }

    /// <summary>Shrinks the alert box away, then deactivates it.</summary>
    public void hideAlertMessage()
    {
        if (AlertMessageObject is not null) new PopInBubble(this, AlertMessageObject, Vector3.Zero).Fold(AlertMessageSetFalse);
    }

    public void AlertMessageSetFalse() => AlertMessageObject?.SetActive(false);

    // Without a browser the player would otherwise press the button and see nothing happen.
    private void OpenInBrowser(string address)
    {
        if (World.Platform.OpenAddress(address)) return;
        Log.Warning($"The browser could not be opened for '{address}'.");
        showAlertMessage("The browser could not be opened.");
    }
}
