using System.Collections;
using System.Globalization;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Core;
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
/// component, the add-to-workspace action with its checks, and what completing the gathering stores. Its start, the
/// shop's opening, the rewarded ads and the ways out are collaborators it hands those parts to.
/// </summary>
public sealed class InventoryManager : Behaviour
{
    /// <summary>The identifier of the offer that skips the gathering for a rewarded ad.</summary>
    public const int SkipOffer = 2;

    /// <summary>The list cell: child 1 holds the name, child 2 the amount; it carries a button.</summary>
    public UiTemplate? RequiredScrollerCell;

    /// <summary>The cells of entries still to be added, and of entries added to the workspace.</summary>
    public Transform? requiredContent, acquiredContent;

    /// <summary>Dim slots under the workspace cells, one per entry in the same order, showing what is still to come; may be null.</summary>
    public Transform? workspaceSlots;

    /// <summary>The content of the main item list: one entry per catalogue component, child 0 of each its highlight.</summary>
    public RectTransform? mainScrollerContent;

    /// <summary>The vertical scroll view of the main item list.</summary>
    public ScrollRect? mainItemsScroller;

    /// <summary>One picture per catalogue component, in catalogue order.</summary>
    public Sprite?[] renders = [];

    /// <summary>The details section: picture, name, unit price, stock, required amount and description.</summary>
    public Image? detailsRender;
    public Text? detailsName, detailsPrice, detailsOwned, detailsRequired, detailsAbout;

    public Button? addToWorkspaceBtn;

    /// <summary>The usable and the greyed look of the add button.</summary>
    public Sprite? addToWorkSpaceSprite, unClickableSprite;

    /// <summary>The pointing hand; its parent is the tutorial overlay.</summary>
    public RectTransform? tutorialHand;

    /// <summary>The tutorial's hint box.</summary>
    public GameObject? hintDialogue;

    /// <summary>The button to the workshop shown once the gathering is complete, the one that skips it for a rewarded ad, and the one home.</summary>
    public GameObject? nextBtn, skiptBtn, backButton;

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

    /// <summary>The intro text (its parent the intro panel) and the button shown once it is typed.</summary>
    public Text? startText;
    public GameObject? startBtn;

    /// <summary>The alert box (its parent the alert overlay) and its text.</summary>
    public GameObject? AlertMessageObject;
    public Text? alertMessageTxt;

    /// <summary>The player's coins, and the counter that counts a reward up; either may be null.</summary>
    public Text? coinsTxt;
    public CoinCounter? coinCounter;

    /// <summary>The shop panel (its child 1 scales in and out) and its horizontal scroll view.</summary>
    public GameObject? shopPanel;
    public ScrollRect? inventoryShopScroller;

    /// <summary>The loading panel and its bar.</summary>
    public GameObject? loadingScreen;
    public Image? loadingFillImage;

    /// <summary>One typing step: 0.05 s of scaled time.</summary>
    public WaitSeconds delayTime = new(0.05f);

    /// <summary>The scene load in progress.</summary>
    public SceneLoad? scenceLoading;

    private TypedAlertBox? _alert;
    private RequiredListCells? _cells;
    private DetailsSection? _details;
    private GatheringShopDoor? _shop;
    private GatheringExit? _exit;
    private RewardedAdOffer? _ad;

    /// <summary>What the order requires, entry by entry.</summary>
    public RequiredOrder Order { get; } = new();

    /// <summary>Catalogue index of each required entry, in the order of the model's groups.</summary>
    public List<int> indexesInRequiredList => Order.Indexes;

    /// <summary>Required amount of each entry, in the same order.</summary>
    public List<int> amountItem => Order.Amounts;

    /// <summary>The reward the last ad request asked for: 1 for coins, 2 to skip the gathering.</summary>
    public int adClikedID { get => Ad.ClickId; set => Ad.ClickId = value; }

    /// <summary>The scene's coin display.</summary>
    public CoinDisplay Coins => new(coinCounter, coinsTxt);

    /// <summary>The tutorial overlay, the hand's parent.</summary>
    public GameObject? TutorialOverlay => tutorialHand?.Transform.Parent?.GameObject;

    private DetailsSection Details => _details ??= new DetailsSection(this);
    private RequiredListCells Cells => _cells ??= new RequiredListCells(this);
    private GatheringShopDoor Shop => _shop ??= new GatheringShopDoor(this);
    private GatheringExit Exit => _exit ??= new GatheringExit(this);
    private RewardedAdOffer Ad => _ad ??= new RewardedAdOffer(RewardVideoAd);

    // Made on first use from the box and text the scene handed over.
    private TypedAlertBox? Alert => _alert ??= AlertMessageObject is null ? null : new TypedAlertBox(this, AlertMessageObject, alertMessageTxt, () => delayTime);

    protected override void Start() => StartSequence(new GatheringStart(this).Run());

    protected override void OnDestroy() => _ad?.Stop();

    /// <summary>The catalogue index of a name; -1 for anything else.</summary>
    public int nameToIndex(string? name) => GlobalValues.nameToIndex(name);

    /// <summary>Builds the required list and its cells from the component groups of the stored level's model.</summary>
    public void populateRequiredList()
    {
        Order.Clear();
        var path = LevelModels.Path(CircuitTable.Current);
        var model = World.Resources.Load(path);
        if (model is null)
        {
            Log.Warning($"Level model '{path}' is missing: nothing to gather.");
            return;
        }
        Order.ReadGroups(model, Cells.Add);
        // The model is only read here; the workshop places its own copy.
        World.Destroy(model);
        MarkShortEntries();
    }

    /// <summary>Selects a catalogue component: highlight, picture, price, stock, required amount and the add button's look.</summary>
    public void LoadDetailsSectionData(int indexComponent)
    {
        if ((uint)indexComponent < (uint)GlobalValues.components.Count) Details.Select(indexComponent);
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
        Details.ScrollListTowards(tempIndex);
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
        if (!IsWaiting(currObjectIndex))
        {
            Refuse("Component already added.", "ALERT");
            return;
        }
        var entry = currObjectIndex;
        var shortfall = Order.Shortfall(entry, defAmount);
        if (shortfall > 0)
        {
            requiredAmount = shortfall;
            var name = GlobalValues.components[currObjectIndexInScroller].name;
            Refuse("Buy atleast " + Number(requiredAmount) + " more " + name + " from shop.", "HINT");
            return;
        }

        Details.ShowOwned((long)RequiredOrder.Stock(indexesInRequiredList[entry], defAmount) - amountItem[entry]);
        Cells.Move(entry);
        updateWorkspaceBtnStatus(false);
        tutorialHand?.GameObject.SetActive(false);
    }

    /// <summary>The end of required cell n's shrink: the cell goes, and the last one to go completes the gathering.</summary>
    public void RemovingItem(int n)
    {
        if (requiredContent is null || n >= requiredContent.ChildCount) return;
        Cells.Remove(n);
        if (checkCompletion()) completionDeeds();
    }

    /// <summary>True when no required cell is left.</summary>
    public bool checkCompletion() => Cells.NoneWaiting();

    /// <summary>Completes the gathering: event, sound, stage 3, the next button's pulse, stocks lowered, flags, buttons, message.</summary>
    public void completionDeeds() => Exit.Complete();

    /// <summary>Starts the next button's endless pulse.</summary>
    public void nextBtnScaleUpDown() => Exit.PulseNext();

    /// <summary>Marks each required cell whose stock is short of its amount: the amount in red and the stock under the name.</summary>
    public void MarkShortEntries() => Cells.MarkShort(Order, defAmount);

    /// <summary>Types the intro text two characters a step, then shows the start button.</summary>
    public IEnumerator animateStartText() => new GatheringStart(this).TypeIntro();

    /// <summary>Opens a panel: click, then its content grows from nothing in 0.5 s of unscaled time.</summary>
    public void showPanel(GameObject panel) => PanelTransition.Show(panel);

    /// <summary>Closes a panel: click, its content shrinks in 0.5 s, then it is deactivated; the coins are shown afresh, as the shop may have spent some.</summary>
    public void HidePanel(GameObject panel)
    {
        Coins.Show();
        MarkShortEntries();
        if (panel == shopPanel) Shop.Closed();
        PanelTransition.Hide(panel, setObjectFalse);
    }

    /// <summary>Deactivates an object; the end of a panel's hide.</summary>
    public void setObjectFalse(GameObject obj) => obj.SetActive(false);

    /// <summary>Opens the shop; once it is open it scrolls to the component shown in the details.</summary>
    public void showShopPanel() => Shop.Open();

    /// <summary>Scrolls the shop from where it is to the shown component: index 0 at the left end, 12 at the right.</summary>
    public void enableScroller() => Shop.ScrollToShown();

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
    public void watchAdToSkip(int ClickID) => Ad.Ask(ClickID);

    /// <summary>The answer to an ad request: the reward when earned; either way the request is answered once.</summary>
    public void rewardedEvent(bool isdone) => Ad.Answer(isdone);

    /// <summary>Grants the asked-for reward.</summary>
    public void RewardVideoAd() => RewardVideoAd(adClikedID);

    /// <summary>Skips the gathering: stage 3, every required stock lowered, flags set, and on to the workshop.</summary>
    public void AdToLoadAssemblyScene() => Exit.Skip();

    /// <summary>The next button: on to the workshop.</summary>
    public void loadAssemblingScence() => Exit.Leave(SceneNames.CircuitAssembling);

    /// <summary>The home button: back to the office, stored stage unchanged.</summary>
    public void loadHome() => Exit.Leave(SceneNames.Environment);

    /// <summary>The loading screen and the asynchronous load of a scene.</summary>
    public IEnumerator loadScenceAsync(string scenceName) => Exit.Load(scenceName);

    /// <summary>The picture of a catalogue component, or null.</summary>
    public Sprite? Render(int index) => index < renders.Length ? renders[index] : null;

    /// <summary>True while entry j still waits to be added.</summary>
    public bool IsWaiting(int entry) => Cells.IsWaiting(entry);

    /// <summary>Hides an open alert at once, as the shop covers it.</summary>
    public void CloseAlert()
    {
        if (Alert is { IsOpen: true }) hideAlertMessage();
    }

    private void RewardVideoAd(int clickId)
    {
        if (clickId == SkipOffer) AdToLoadAssemblyScene();
        else if (clickId == RewardedAdOffer.CoinsOffer) Coins.Earn(RewardedAdOffer.CoinsReward);
    }

    private static void Refuse(string message, string heading)
    {
        SoundManager.controller?.Vibrate();
        Toast.current?.ShowToastSimple(message, heading);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
