using System.Collections;
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Scenes;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>The frame of the gathering scene: its start, the intro text, panels, shop, alert box, rewarded ads and the ways out.</summary>
public sealed partial class InventoryManager
{
    /// <summary>The intro text, typed two characters at a time.</summary>
    public const string IntroText = "CLICK THE COMPONENTS IN REQUIRED ITEMS AND ADD THEM TO \r\nWORKSPACE ";

    /// <summary>Coins a watched coin offer pays.</summary>
    public const int AdCoins = 50;

    private const int FirstPlayComponent = 6;
    private const float HandBelowList = 200f;
    private const float AlertScaleSeconds = 0.25f;
    private const float AlertLife = 2f;
    private const float LastCatalogueIndex = 12f;

    /// <summary>The intro text; its parent is the intro panel.</summary>
    public Text? startText;

    /// <summary>The button shown once the intro text is complete.</summary>
    public GameObject? startBtn;

    /// <summary>The alert box; its parent is the alert overlay.</summary>
    public GameObject? AlertMessageObject;

    /// <summary>The alert box's text.</summary>
    public Text? alertMessageTxt;

    /// <summary>The player's coins.</summary>
    public Text? coinsTxt;

    /// <summary>The shop panel; its child 1 scales in and out.</summary>
    public GameObject? shopPanel;

    /// <summary>The shop's horizontal scroll view.</summary>
    public ScrollRect? inventoryShopScroller;

    /// <summary>The loading panel.</summary>
    public GameObject? loadingScreen;

    /// <summary>The loading panel's bar.</summary>
    public Image? loadingFillImage;

    /// <summary>One typing step: 0.05 s of scaled time.</summary>
    public WaitSeconds delayTime = new(0.05f);

    /// <summary>The scene load in progress.</summary>
    public SceneLoad? scenceLoading;

    /// <summary>The reward the last ad request asked for: 1 for coins, 2 to skip the gathering.</summary>
    public int adClikedID;

    private bool _listening;

    /// <inheritdoc />
    protected override void Start() => StartSequence(StartRoutine());

    /// <inheritdoc />
    protected override void OnDestroy() => StopListening();

    private IEnumerator StartRoutine()
    {
        World.Clock.TimeScale = 1f;
        Analytics.Of(World).Initialize();
        World.Platform.KeepScreenOn(true);
        Analytics.Of(World).DesignEvent(":" + GlobalValues.scenceType.Inventory + ":" + GlobalValues.scenceStage.Start);
        WorkspaceBtnImage = addToWorkspaceBtn?.GetComponent<Image>();
        yield return null;

        nextBtn?.SetActive(false);
        GlobalValues.currLevelComponentsGathered = false;
        defAmount = GlobalValues.DefaultStock;
        ShowCoins();
        populateRequiredList();
        yield return null;

        if (GlobalValues.InventoryToturialPlayed)
        {
            TutorialOverlay?.SetActive(false);
            hintDialogue?.SetActive(false);
            LoadDetailsSectionData(0);
            yield return null;
        }
        else
        {
            LoadDetailsSectionData(FirstPlayComponent);
            yield return null;
            tutorialHand?.GameObject.SetActive(true);
            hintDialogue?.SetActive(true);
            if (tutorialHand is not null && mainScrollerContent is not null)
                tutorialHand.CanvasPosition = mainScrollerContent.CanvasPosition + new Vector2(0f, HandBelowList);
            yield return null;
        }
        StartSequence(animateStartText());
    }

    /// <summary>Types the intro text two characters a step, then shows the start button.</summary>
    public IEnumerator animateStartText()
    {
        startText?.Transform.Parent?.GameObject.SetActive(true);
        for (var shown = 0; shown <= IntroText.Length; shown += 2)
        {
            if (startText is not null) startText.Content = IntroText[..shown];
            yield return delayTime;
        }
        startBtn?.SetActive(true);
    }

    /// <summary>Opens a panel: click, then its content grows from nothing in 0.5 s of unscaled time.</summary>
    public void showPanel(GameObject panel) => PanelTransition.Show(panel);

    /// <summary>Closes a panel: click, its content shrinks in 0.5 s, then it is deactivated; the coins are shown afresh, as the shop may have spent some.</summary>
    public void HidePanel(GameObject panel)
    {
        ShowCoins();
        PanelTransition.Hide(panel, setObjectFalse);
    }

    /// <summary>Deactivates an object; the end of a panel's hide.</summary>
    public void setObjectFalse(GameObject obj) => obj.SetActive(false);

    /// <summary>Opens the shop; once it is open it scrolls to the component shown in the details.</summary>
    public void showShopPanel()
    {
        if (shopPanel is null) return;
        SoundManager.controller?.click();
        shopPanel.SetActive(true);
        var content = PanelTransition.Content(shopPanel);
        if (content is null)
        {
            enableScroller();
            return;
        }
        content.Transform.LocalScale = Vector3.Zero;
        World.Tweens.Scale(content, Vector3.One, PanelTransition.Seconds).SetUnscaled().OnComplete(enableScroller);
    }

    /// <summary>Scrolls the shop from where it is to the shown component: index 0 at the left end, 12 at the right.</summary>
    public void enableScroller()
    {
        if (inventoryShopScroller is null) return;
        World.Tweens.Cancel(inventoryShopScroller.GameObject);
        World.Tweens.Value(inventoryShopScroller.GameObject, inventoryShopScroller.HorizontalNormalizedPosition,
                currObjectIndexInScroller / LastCatalogueIndex, 0f)
            .SetSpeed(ScrollSpeed)
            .OnUpdate(moveScroller);
    }

    /// <summary>Sets the shop's horizontal position.</summary>
    public void moveScroller(float value)
    {
        if (inventoryShopScroller is not null) inventoryShopScroller.HorizontalNormalizedPosition = value;
    }

    /// <summary>Shows the alert box with the message typed out; it closes by itself 2 s after the last letter.</summary>
    public void showAlertMessage(string message)
    {
        if (AlertMessageObject is null) return;
        message ??= "";
        AlertMessageObject.Transform.LocalScale = Vector3.Zero;
        if (alertMessageTxt is not null) alertMessageTxt.Content = message;
        AlertMessageObject.Transform.Parent?.GameObject.SetActive(true);
        World.Tweens.Scale(AlertMessageObject, Vector3.One, AlertScaleSeconds);
        StartSequence(animateAlertText(message));
    }

    /// <summary>Types the alert one character a step, then schedules its closing.</summary>
    public IEnumerator animateAlertText(string message)
    {
        for (var shown = 0; shown <= message.Length; shown++)
        {
            if (alertMessageTxt is not null) alertMessageTxt.Content = message[..shown];
            yield return delayTime;
        }
        Schedule(hideAlertMessage, AlertLife);
    }

    /// <summary>Shrinks the alert box, then hides its overlay.</summary>
    public void hideAlertMessage()
    {
        if (AlertMessageObject is null) return;
        World.Tweens.Scale(AlertMessageObject, Vector3.Zero, AlertScaleSeconds).OnComplete(AlertMessageSetFalse);
    }

    /// <summary>Hides the alert overlay.</summary>
    public void AlertMessageSetFalse() => AlertMessageObject?.Transform.Parent?.GameObject.SetActive(false);

    /// <summary>Asks for a rewarded ad: 1 pays coins, 2 skips the gathering.</summary>
    public void watchAdToSkip(int ClickID)
    {
        adClikedID = ClickID;
        if (Ads_Script.current?.ShowRewardedVideoAd() != true)
        {
            Toast.current?.ShowToastAnimatedText("Ad Not Available", "ALERT");
            return;
        }
        if (_listening) return;
        AdNetworkScript.VideoDone += rewardedEvent;
        _listening = true;
    }

    /// <summary>The answer to an ad request: the reward when earned; either way the request is answered once.</summary>
    public void rewardedEvent(bool isdone)
    {
        if (isdone) RewardVideoAd();
        StopListening();
    }

    /// <summary>Grants the asked-for reward.</summary>
    public void RewardVideoAd()
    {
        switch (adClikedID)
        {
            case 2:
                AdToLoadAssemblyScene();
                break;
            case 1:
                GlobalValues.AddCoins(AdCoins);
                ShowCoins();
                break;
        }
    }

    /// <summary>Skips the gathering: stage 3, every required stock lowered, flags set, and on to the workshop.</summary>
    public void AdToLoadAssemblyScene()
    {
        Analytics.Of(World).DesignEvent(":" + GlobalValues.scenceType.Inventory + ":" + GlobalValues.scenceStage.Completed);
        SoundManager.controller?.LevelCompletion();
        GlobalValues.LevelStage = 3;
        TakeRequiredFromStock();
        GlobalValues.currLevelComponentsGathered = true;
        GlobalValues.InventoryToturialPlayed = true;
        StartSequence(loadScenceAsync(SceneNames.CircuitAssembling));
    }

    /// <summary>The next button: on to the workshop.</summary>
    public void loadAssemblingScence()
    {
        SoundManager.controller?.click();
        StartSequence(loadScenceAsync(SceneNames.CircuitAssembling));
    }

    /// <summary>The home button: back to the office, stored stage unchanged.</summary>
    public void loadHome()
    {
        SoundManager.controller?.click();
        StartSequence(loadScenceAsync(SceneNames.Environment));
    }

    /// <summary>The loading screen and the asynchronous load of a scene.</summary>
    public IEnumerator loadScenceAsync(string scenceName) =>
        SceneLoading.LoadBehindScreen(World, loadingScreen, loadingFillImage, scenceName, load => scenceLoading = load);

    private void ShowCoins()
    {
        if (coinsTxt is not null) coinsTxt.Content = GlobalValues.SafeCoins.ToString(CultureInfo.InvariantCulture);
    }

    private void StopListening()
    {
        if (!_listening) return;
        AdNetworkScript.VideoDone -= rewardedEvent;
        _listening = false;
    }
}
