using System.Collections;
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.Services.Ads;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace CircuitWorkshop.Gathering;

/// <summary>
/// The gathering scene's controller: the required list read from the level model, the details of the selected
/// component, the add-to-workspace action with its checks, and what completing the gathering stores.
/// </summary>
public sealed class InventoryManager : Behaviour
{
    private const float CellSeconds = 0.5f;
    private const float GrowDelay = 0.4f;
    private const float ScrollSpeed = 0.5f;
    private const int MaxStock = GlobalValues.MaxStock;

    /// <summary>The list cell: child 1 holds the name, child 2 the amount; it carries a button.</summary>
    public UiTemplate? RequiredScrollerCell;

    /// <summary>The cells of entries still to be added.</summary>
    public Transform? requiredContent;

    /// <summary>The cells of entries added to the workspace.</summary>
    public Transform? acquiredContent;

    /// <summary>Dim slots under the workspace cells, one per entry in the same order, showing what is still to come; may be null.</summary>
    public Transform? workspaceSlots;

    /// <summary>The content of the main item list: one entry per catalogue component, child 0 of each its highlight.</summary>
    public RectTransform? mainScrollerContent;

    /// <summary>The vertical scroll view of the main item list.</summary>
    public ScrollRect? mainItemsScroller;

    /// <summary>One picture per catalogue component, in catalogue order.</summary>
    public Sprite?[] renders = [];

    public Image? detailsRender;

    public Text? detailsName;

    /// <summary>The details section's unit price.</summary>
    public Text? detailsPrice;

    public Text? detailsOwned;

    public Text? detailsRequired;

    /// <summary>The details section's description.</summary>
    public Text? detailsAbout;

    public Button? addToWorkspaceBtn;

    /// <summary>The usable look of the add button.</summary>
    public Sprite? addToWorkSpaceSprite;

    /// <summary>The greyed look of the add button.</summary>
    public Sprite? unClickableSprite;

    /// <summary>The pointing hand; its parent is the tutorial overlay.</summary>
    public RectTransform? tutorialHand;

    /// <summary>The tutorial's hint box.</summary>
    public GameObject? hintDialogue;

    /// <summary>The button to the workshop, shown once the gathering is complete.</summary>
    public GameObject? nextBtn;

    /// <summary>The button that skips the gathering for a rewarded ad.</summary>
    public GameObject? skiptBtn;

    /// <summary>The button home to the office.</summary>
    public GameObject? backButton;

    /// <summary>Catalogue index of each required entry, in the order of the model's groups.</summary>
    public readonly List<int> indexesInRequiredList = [];

    /// <summary>Required amount of each entry, in the same order.</summary>
    public readonly List<int> amountItem = [];

    /// <summary>Position in the required list of the component shown in the details; -1 when it is not required.</summary>
    public int currObjectIndex = -1;

    /// <summary>Catalogue index of the component shown in the details.</summary>
    public int currObjectIndexInScroller;

    /// <summary>Catalogue index of the highlighted main-list entry.</summary>
    public int currSelected;

    /// <summary>The stock assumed for a component with nothing stored.</summary>
    public int defAmount = GlobalValues.DefaultStock;

    /// <summary>The last shortfall the add action reported.</summary>
    public int requiredAmount;

    /// <summary>Position of the last clicked list cell.</summary>
    public int tempIndex;

    /// <summary>The image of the add button, whose sprite shows its look.</summary>
    public Image? WorkspaceBtnImage;

    /// <summary>The catalogue index of a name; -1 for anything else.</summary>
    public int nameToIndex(string? name) => GlobalValues.nameToIndex(name);

    /// <summary>Builds the required list and its cells from the component groups of the stored level's model.</summary>
    public void populateRequiredList()
    {
        indexesInRequiredList.Clear();
        amountItem.Clear();
        var path = LevelModels.Path(GlobalValues.CurrentCircuit);
        var model = World.Resources.Load(path);
        if (model is null)
        {
            Log.Warning($"Level model '{path}' is missing: nothing to gather.");
            return;
        }
        if (model.Transform.ChildCount > 0)
        {
            foreach (var group in model.Transform.GetChild(0).Children) AddEntry(group.GameObject.Name, group.ChildCount);
        }
        // The model is only read here; the workshop places its own copy.
        World.Destroy(model);
        MarkShortEntries();
    }

    /// <summary>Selects a catalogue component: highlight, picture, price, stock, required amount and the add button's look.</summary>
    public void LoadDetailsSectionData(int indexComponent)
    {
        if ((uint)indexComponent >= (uint)GlobalValues.components.Count) return;
        currObjectIndexInScroller = indexComponent;
        SoundManager.controller?.click();
        Highlight(currSelected, false);
        currSelected = indexComponent;
        Highlight(currSelected, true);
        if (detailsRender is not null) detailsRender.Sprite = Render(indexComponent);

        var data = GlobalValues.components[indexComponent];
        var stock = Stock(indexComponent);
        Show(detailsName, data.name);
        Show(detailsPrice, "$" + Number(data.price));
        Show(detailsOwned, Count(stock));
        Show(detailsAbout, data.description);

        var position = indexesInRequiredList.IndexOf(indexComponent);
        if (position >= 0)
        {
            currObjectIndex = position;
            var required = amountItem[position];
            Show(detailsRequired, "x" + Number(required));
            if (IsStillRequired(position))
            {
                if (stock < required)
                {
                    updateWorkspaceBtnStatus(false);
                    return;
                }
                updateWorkspaceBtnStatus(true);
                if (!GlobalValues.InventoryToturialPlayed && tutorialHand is not null)
                {
                    tutorialHand.GameObject.SetActive(true);
                    if (addToWorkspaceBtn is not null) tutorialHand.CanvasPosition = RectTransform.Ensure(addToWorkspaceBtn.GameObject).CanvasPosition;
                }
                return;
            }
            updateWorkspaceBtnStatus(false);
            Show(detailsOwned, Count((long)stock - required));
        }
        else
        {
            currObjectIndex = -1;
            Show(detailsRequired, "x0");
            updateWorkspaceBtnStatus(false);
        }
        tutorialHand?.GameObject.SetActive(false);
    }

    /// <summary>Gives the add button its usable (true) or greyed (false) look; it stays pressable either way.</summary>
    public void updateWorkspaceBtnStatus(bool status)
    {
        if (WorkspaceBtnImage is not null) WorkspaceBtnImage.Sprite = status ? addToWorkSpaceSprite : unClickableSprite;
    }

    /// <summary>The click of a cell of either list: selects its entry's component and scrolls the main list towards the cell's position.</summary>
    public void requiredListBtnClick()
    {
        var selected = World.Events.Selected;
        if (selected is null) return;
        tempIndex = selected.Transform.SiblingIndex;
        if ((uint)tempIndex >= (uint)indexesInRequiredList.Count) return;
        LoadDetailsSectionData(indexesInRequiredList[tempIndex]);
        if (mainItemsScroller is null || mainScrollerContent is null) return;
        World.Tweens.Cancel(mainItemsScroller.GameObject);
        var entries = Math.Max(1, mainScrollerContent.Transform.ChildCount);
        var target = 1f - (float)tempIndex / entries;
        World.Tweens.Value(mainItemsScroller.GameObject, mainItemsScroller.VerticalNormalizedPosition, target, 0f)
            .SetSpeed(ScrollSpeed)
            .OnUpdate(moveMainScroller);
    }

    /// <summary>Sets the main list's vertical position, clamped to 0..1.</summary>
    public void moveMainScroller(float value)
    {
        if (mainItemsScroller is not null) mainItemsScroller.VerticalNormalizedPosition = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The add button: refuses a component that is not needed, already added or short in stock; otherwise moves its cell to the workspace.</summary>
    public void addToWorkspace()
    {
        SoundManager.controller?.click();
        if (currObjectIndex == -1)
        {
            Refuse("Component not needed in current circuit.", "ALERT");
            return;
        }
        if (!IsStillRequired(currObjectIndex))
        {
            Refuse("Component already added.", "ALERT");
            return;
        }
        var entry = currObjectIndex;
        var stock = Stock(indexesInRequiredList[entry]);
        var required = amountItem[entry];
        if (stock < required)
        {
            requiredAmount = (int)Math.Min(int.MaxValue, (long)required - stock);
            var name = GlobalValues.components[currObjectIndexInScroller].name;
            Refuse("Buy atleast " + Number(requiredAmount) + " more " + name + " from shop.", "HINT");
            return;
        }

        Show(detailsOwned, Count((long)stock - required));
        var cell = requiredContent!.GetChild(entry).GameObject;
        var scale = cell.Transform.LocalScale;
        World.Tweens.Scale(cell, new Vector3(scale.X, 0f, scale.Z), CellSeconds).OnComplete(() => RemovingItem(entry));
        if (acquiredContent is not null && entry < acquiredContent.ChildCount)
        {
            var added = acquiredContent.GetChild(entry).GameObject;
            added.Transform.LocalScale = new Vector3(1f, 0f, 1f);
            added.SetActive(true);
            World.Tweens.Scale(added, Vector3.One, CellSeconds).SetDelay(GrowDelay);
        }
        updateWorkspaceBtnStatus(false);
        tutorialHand?.GameObject.SetActive(false);
    }

    /// <summary>The end of required cell n's shrink: the cell goes, and the last one to go completes the gathering.</summary>
    public void RemovingItem(int n)
    {
        if (requiredContent is null || n >= requiredContent.ChildCount) return;
        requiredContent.GetChild(n).GameObject.SetActive(false);
        if (checkCompletion()) completionDeeds();
    }

    /// <summary>True when no required cell is left.</summary>
    public bool checkCompletion()
    {
        if (requiredContent is null) return false;
        foreach (var cell in requiredContent.Children)
        {
            if (cell.GameObject.ActiveSelf) return false;
        }
        return true;
    }

    /// <summary>Completes the gathering: event, sound, stage 3, the next button's pulse, stocks lowered, flags, buttons, message.</summary>
    public void completionDeeds()
    {
        RecordGathered();
        nextBtnScaleUpDown();
        skiptBtn?.SetActive(false);
        nextBtn?.SetActive(true);
        backButton?.SetActive(false);
        if (nextBtn?.GetComponent<Image>() is { } nextImage) nextImage.Sprite = addToWorkSpaceSprite;
        TutorialOverlay?.SetActive(false);
        hintDialogue?.SetActive(false);
        Toast.current?.ShowToastAnimatedText("All components Collected. Now press next button to start assembling the required circuit.", "CONGRATS");
    }

    /// <summary>Starts the next button's endless pulse.</summary>
    public void nextBtnScaleUpDown()
    {
        if (nextBtn is null) return;
        var pulse = nextBtn.GetComponent<ScaleUpDown>() ?? nextBtn.AddComponent<ScaleUpDown>();
        pulse.Enabled = true;
    }

    // The shop covers what the hand points at and the help explains: both step aside while it is open.
    private void SetAsideForShop()
    {
        _hintSetAside = hintDialogue is { ActiveSelf: true };
        _handSetAside = TutorialOverlay is { ActiveSelf: true };
        if (_hintSetAside) hintDialogue!.SetActive(false);
        if (_handSetAside) TutorialOverlay!.SetActive(false);
        if (Alert is { IsOpen: true }) hideAlertMessage();
    }

    private void BringBackAfterShop()
    {
        if (_hintSetAside) hintDialogue?.SetActive(true);
        if (_handSetAside) TutorialOverlay?.SetActive(true);
        _hintSetAside = _handSetAside = false;
    }

    // What completing and skipping share: the event, the jingle, stage 3, the order taken from stock, both flags.
    private void RecordGathered()
    {
        Analytics.Of(World).DesignEvent(":" + GlobalValues.scenceType.Inventory + ":" + GlobalValues.scenceStage.Completed);
        SoundManager.controller?.LevelCompletion();
        GlobalValues.LevelStage = 3;
        TakeRequiredFromStock();
        GlobalValues.currLevelComponentsGathered = true;
        GlobalValues.InventoryToturialPlayed = true;
    }

    // Made on first use from the box and text the scene handed over.
    private TypedAlertBox? Alert => _alert ??= AlertMessageObject is null ? null : new TypedAlertBox(this, AlertMessageObject, alertMessageTxt, () => delayTime);

    private GameObject? TutorialOverlay => tutorialHand?.Transform.Parent?.GameObject;

    private void AddEntry(string groupName, int amount)
    {
        var index = nameToIndex(groupName);
        if (index < 0)
        {
            Log.Warning($"Level group '{groupName}' is not a catalogue component; it is left out.");
            return;
        }
        indexesInRequiredList.Add(index);
        amountItem.Add(amount);
        if (RequiredScrollerCell is null || requiredContent is null || acquiredContent is null) return;
        var name = GlobalValues.components[index].name;
        Show(RequiredScrollerCell.TextOf(1), name);
        Show(RequiredScrollerCell.TextOf(2), "x " + Number(amount));
        if (RequiredScrollerCell.ImageOf(0) is { } picture) picture.Sprite = Render(index);
        Listen(RequiredScrollerCell.Copy(requiredContent), name);
        var added = RequiredScrollerCell.Copy(acquiredContent);
        added.SetActive(false);
        Listen(added, name);
        if (workspaceSlots is not null) RequiredCellLooks.MakeSlot(RequiredScrollerCell.Copy(workspaceSlots), name);
    }

    /// <summary>Marks each required cell whose stock is short of its amount: the amount in red and the stock under the name.</summary>
    public void MarkShortEntries()
    {
        if (requiredContent is null) return;
        var count = Math.Min(requiredContent.ChildCount, Math.Min(indexesInRequiredList.Count, amountItem.Count));
        for (var i = 0; i < count; i++) RequiredCellLooks.MarkShort(requiredContent.GetChild(i), Stock(indexesInRequiredList[i]), amountItem[i]);
    }

    // Cells are named after their component so a path such as ".../Content/LED" finds them.
    private void Listen(GameObject cell, string name)
    {
        cell.Name = name;
        cell.GetComponent<Button>()?.OnClick.AddListener(requiredListBtnClick);
    }

    private bool IsStillRequired(int position) =>
        requiredContent is not null && position < requiredContent.ChildCount && requiredContent.GetChild(position).GameObject.ActiveSelf;

    // Each required component's stock goes down by the order's amount, kept within 0..200.
    private void TakeRequiredFromStock()
    {
        var count = Math.Min(indexesInRequiredList.Count, amountItem.Count);
        for (var j = 0; j < count; j++)
        {
            var name = GlobalValues.components[indexesInRequiredList[j]].name;
            var stock = GlobalValues.Store.GetInt(name, defAmount);
            GlobalValues.SetStock(name, (int)Math.Clamp((long)stock - amountItem[j], 0, MaxStock));
        }
    }

    private int Stock(int index) => GlobalValues.Store.GetInt(GlobalValues.components[index].name, defAmount);

    private Sprite? Render(int index) => index < renders.Length ? renders[index] : null;

    private void Highlight(int index, bool on)
    {
        if (mainScrollerContent is null || (uint)index >= (uint)mainScrollerContent.Transform.ChildCount) return;
        var entry = mainScrollerContent.Transform.GetChild(index);
        if (entry.ChildCount > 0) entry.GetChild(0).GameObject.SetActive(on);
    }

    private static void Refuse(string message, string heading)
    {
        SoundManager.controller?.Vibrate();
        Toast.current?.ShowToastSimple(message, heading);
    }

    private static void Show(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    // A count as the player sees it: an edited store may hold less than nothing, which shows as 0.
    private static string Count(long value) => Number((int)Math.Clamp(value, 0, int.MaxValue));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The intro text, typed two characters at a time.</summary>
    public const string IntroText = "CLICK THE COMPONENTS IN REQUIRED ITEMS AND ADD THEM TO \r\nWORKSPACE ";

    /// <summary>Coins a watched coin offer pays.</summary>
    public const int AdCoins = 50;

    private const int FirstPlayComponent = 6;
    private const float HandBelowList = 200f;
    private const float LastCatalogueIndex = 12f;

    /// <summary>The intro text; its parent is the intro panel.</summary>
    public Text? startText;

    /// <summary>The button shown once the intro text is complete.</summary>
    public GameObject? startBtn;

    /// <summary>The alert box; its parent is the alert overlay.</summary>
    public GameObject? AlertMessageObject;

    public Text? alertMessageTxt;

    /// <summary>The player's coins.</summary>
    public Text? coinsTxt;

    /// <summary>The count of the coin display, which counts a reward up; may be null.</summary>
    public CoinCounter? coinCounter;

    /// <summary>The shop panel; its child 1 scales in and out.</summary>
    public GameObject? shopPanel;

    /// <summary>The shop's horizontal scroll view.</summary>
    public ScrollRect? inventoryShopScroller;

    public GameObject? loadingScreen;

    /// <summary>The loading panel's bar.</summary>
    public Image? loadingFillImage;

    /// <summary>One typing step: 0.05 s of scaled time.</summary>
    public WaitSeconds delayTime = new(0.05f);

    /// <summary>The scene load in progress.</summary>
    public SceneLoad? scenceLoading;

    /// <summary>The reward the last ad request asked for: 1 for coins, 2 to skip the gathering.</summary>
    public int adClikedID;

    private RewardedAdRequest? _ad;
    private TypedAlertBox? _alert;
    private bool _hintSetAside;
    private bool _handSetAside;

    protected override void Start() => StartSequence(StartRoutine());

    protected override void OnDestroy() => _ad?.Stop();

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
        MarkShortEntries();
        if (panel == shopPanel) BringBackAfterShop();
        PanelTransition.Hide(panel, setObjectFalse);
    }

    /// <summary>Deactivates an object; the end of a panel's hide.</summary>
    public void setObjectFalse(GameObject obj) => obj.SetActive(false);

    /// <summary>Opens the shop; once it is open it scrolls to the component shown in the details.</summary>
    public void showShopPanel()
    {
        if (shopPanel is null) return;
        SoundManager.controller?.click();
        SetAsideForShop();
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
    public void showAlertMessage(string message) => Alert?.Show(message);

    /// <summary>Types the alert one character a step, then schedules its closing.</summary>
    public IEnumerator animateAlertText(string message) => Alert?.Type(message) ?? Enumerable.Empty<object>().GetEnumerator();

    /// <summary>Shrinks the alert box, then hides its overlay.</summary>
    public void hideAlertMessage() => Alert?.Hide();

    /// <summary>Hides the alert overlay.</summary>
    public void AlertMessageSetFalse() => Alert?.Close();

    /// <summary>Asks for a rewarded ad: 1 pays coins, 2 skips the gathering.</summary>
    public void watchAdToSkip(int ClickID)
    {
        adClikedID = ClickID;
        _ad ??= new RewardedAdRequest(rewardedEvent);
        if (!_ad.Show()) Toast.current?.ShowToastAnimatedText("Ad Not Available", "ALERT");
    }

    /// <summary>The answer to an ad request: the reward when earned; either way the request is answered once.</summary>
    public void rewardedEvent(bool isdone)
    {
        _ad?.Stop();
        if (isdone) RewardVideoAd();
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
                var before = GlobalValues.SafeCoins;
                GlobalValues.AddCoins(AdCoins);
                if (coinCounter is not null) coinCounter.CountUp(before, GlobalValues.SafeCoins);
                else ShowCoins();
                break;
        }
    }

    /// <summary>Skips the gathering: stage 3, every required stock lowered, flags set, and on to the workshop.</summary>
    public void AdToLoadAssemblyScene()
    {
        RecordGathered();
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
        if (coinCounter is not null) coinCounter.Show(GlobalValues.SafeCoins);
        else if (coinsTxt is not null) coinsTxt.Content = GlobalValues.SafeCoins.ToString(CultureInfo.InvariantCulture);
    }
}
