using System.Collections;
using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Practice;
using CircuitWorkshop.Circuits.Editor;
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The workshop's controller: loads the ordered circuit and fills the scroller, completes the assembly, runs the
/// hint bubble, pays the reward once the circuit is tested, offers the rating, delivers and leaves the scene.
/// </summary>
public sealed class GameManager : Behaviour
{
    private const float TopViewHeight = 15f;
    // The hint bubble folds sideways.
    private static readonly Vector3 HintFolded = new(0f, 1f, 1f);
    private const float FirstHintDelay = 5f;
    private const float DeliverPulseScale = 1.25f;
    private const float DeliverPulseSeconds = 0.5f;
    private static readonly WaitSeconds RewardDelay = new(2f);

    /// <summary>The camera <see cref="mousePos"/> converts the pointer with.</summary>
    public Camera? mouseCam;

    /// <summary>The orthographic camera looking straight down on the board while assembling; switched off at completion.</summary>
    public Camera? topViewCamera;

    /// <summary>Template of a scroller cell: an image (the component's picture) whose first child is its text.</summary>
    public UiTemplate? scrollerCell;

    /// <summary>The scroller's content; the cells, and nothing else, are created under it in group order.</summary>
    public Transform? scrollerContent;

    /// <summary>The whole component scroller, hidden at completion.</summary>
    public Transform? scrollerTransform;

    /// <summary>One picture per component kind, by catalogue index.</summary>
    public Sprite?[] renders = [];

    /// <summary>The tutorial hand; hidden when the scene starts.</summary>
    public Transform? toturialHand;

    /// <summary>The level object, set by <see cref="loadLevel"/>.</summary>
    public Transform? CurrLevel;

    /// <summary>The cell template's image.</summary>
    public Image? scrollerCellImage;

    /// <summary>The cell template's text (its first child).</summary>
    public Text? scrollerCellText;

    /// <summary>The camera controller on the same object.</summary>
    public WorkshopCameraController? cameraScript;

    /// <summary>The settings and panel functions on the same object.</summary>
    public GeneralFunctions? GFref;

    /// <summary>False until the last component is placed; true to the end of the scene after that.</summary>
    public bool assemblingCompleted;

    /// <summary>Switches the camera between orbit and slide; shown at completion.</summary>
    public Button? cameraModeBtn;

    /// <summary>Shows the current hint; shown at completion.</summary>
    public Button? hintBtn;

    /// <summary>Delivers the order; shown at completion, pressable once the rating step is over.</summary>
    public Button? deleiverBtn;

    /// <summary>The rate panel; child 1 is its card.</summary>
    public Transform? ratePanel;

    /// <summary>The level-end panel with its stars, reward text and leave buttons; child 1 is its card.</summary>
    public Transform? levelEndPanel;

    /// <summary>The reward text of the level-end panel.</summary>
    public Text? completePanelCoinTxt;

    public Transform? loadingPanel;

    /// <summary>The loading screen's fill bar.</summary>
    public Image? loadingFillImage;

    /// <summary>The testing-complete sequence has started since the assembly was completed.</summary>
    public bool testingCompleteDeedsDone;

    /// <summary>The hint bubble; hidden when the scene starts.</summary>
    public GameObject? hintObject;

    public Text? hintTxt;

    /// <summary>The hint texts of the circuit, handed over by its test stage.</summary>
    public string[] hintsList = [];

    /// <summary>The test step of the circuit; also the index of the hint that <see cref="showHint"/> shows.</summary>
    public int currHint;

    /// <summary>The burst that greets a passed test; may be null.</summary>
    public CompletionBurst? completionBurst;

    /// <summary>The Arduino code editor panel that the programmable circuits open.</summary>
    public CodeEditorPanel? codeEditor;

    private bool _leaving;

    /// <summary>The practice bench's ending, used instead of the order's while a delivered circuit is practised.</summary>
    public PracticeEnd? practiceEnd;

    /// <inheritdoc />
    protected override void Start() => StartSequence(StartSequenceSteps());

    private IEnumerator StartSequenceSteps()
    {
        World.Clock.TimeScale = 1f;
        scrollerCellImage = scrollerCell?.Original.GetComponent<Image>();
        scrollerCellText = scrollerCell?.TextOf(0);
        cameraScript = GetComponent<WorkshopCameraController>();
        GFref ??= GetComponent<GeneralFunctions>();
        ShowMainView(topViewCamera is null || !topViewCamera.GameObject.ActiveInHierarchy);
        Analytics.Of(World).Initialize();
        if (!PracticeBench.IsOn) Analytics.Of(World).DesignEvent(":" + GlobalValues.scenceType.Assembling + ":" + GlobalValues.scenceStage.Start);
        yield return null;
        loadLevel();
        yield return null;
        Toast.current?.ShowToastSimple("Drag objects from scroller and drop at target position.", "HINT");
        if (!GlobalValues.AssemblingToturialPlayed) toturialHand?.GameObject.SetActive(true);
    }

    /// <summary>Loads the level of the stored <c>Level</c>, puts the top-view camera over it and builds one scroller cell per component group.</summary>
    public void loadLevel()
    {
        var level = World.Resources.Load(LevelModels.Path(PracticeBench.WorkshopCircuit));
        if (level is null) return;
        CurrLevel = level.Transform;
        var anchor = CurrLevel.GetChild(CurrLevel.ChildCount - 1);
        if (topViewCamera is not null) topViewCamera.Transform.Position = anchor.Position + new Vector3(0f, TopViewHeight, 0f);
        if (scrollerCell is null || scrollerContent is null) return;
        var groups = CurrLevel.GetChild(0);
        for (var i = 0; i < groups.ChildCount; i++)
        {
            var name = groups.GetChild(i).GameObject.Name;
            if (scrollerCellText is not null) scrollerCellText.Content = name;
            var index = nameToIndex(name);
            if (scrollerCellImage is not null) scrollerCellImage.Sprite = index >= 0 && index < renders.Length ? renders[index] : null;
            var cell = scrollerCell.Copy(scrollerContent);
            cell.Name = name;
            cell.AddComponent<ContentItemAssembling>();
            cell.AddComponent<KeyboardPlacement>();
        }
    }

    /// <summary>The pointer turned into a world point by <see cref="mouseCam"/>, keeping x and y.</summary>
    public Vector2 mousePos()
    {
        if (mouseCam is null) return Vector2.Zero;
        var point = mouseCam.ScreenToWorldPoint(new Vector3(World.Input.PointerPosition, 0f));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The catalogue index of a component name; -1 for anything else.</summary>
    public int nameToIndex(string? name) => GlobalValues.nameToIndex(name);

    /// <summary>Starts the testing-complete sequence as if the test had been passed.</summary>
    public void Skip() => StartSequence(testingCompleteDeeds());

    /// <summary>Turns the workshop to testing once the last component is placed.</summary>
    public void assemblingCompleteDeeds()
    {
        if (GlobalValues.TutorialLevel == 0)
        {
            GlobalValues.TutorialLevel = 1;
            GlobalValues.currLevelComponentsGathered = true;
            GlobalValues.InventoryToturialPlayed = true;
            GlobalValues.AssemblingToturialPlayed = true;
        }
        Log.Info($"Assembly of '{CurrLevel?.GameObject.Name}' complete.");
        topViewCamera?.GameObject.SetActive(false);
        ShowMainView(true);
        assemblingCompleted = true;
        testingCompleteDeedsDone = false;
        cameraModeBtn?.GameObject.SetActive(true);
        hintBtn?.GameObject.SetActive(true);
        scrollerTransform?.GameObject.SetActive(false);
        deleiverBtn?.GameObject.SetActive(true);
        cameraScript?.goToOriginAndStartRotation();
        Toast.current?.ShowToastAnimatedText("Great! Assembling is complete. Now Test the Circuit before delivering", "CONGRATS");
        Schedule(showHint, FirstHintDelay);
    }

    /// <summary>The testing-complete sequence; start it on this behaviour. It runs once per completed assembly.</summary>
    public IEnumerator testingCompleteDeeds()
    {
        if (testingCompleteDeedsDone) yield break;
        testingCompleteDeedsDone = true;
        completionBurst?.Play();
        // The "now test the circuit" message is stale once the test is passed.
        Toast.current?.DismissBox();
        yield return RewardDelay;
        if (PracticeBench.IsOn)
        {
            practiceEnd?.Passed();
            yield break;
        }
        if (completePanelCoinTxt is not null) completePanelCoinTxt.Content = "$ " + GlobalValues.levelReward.ToString(CultureInfo.InvariantCulture);
        GlobalValues.lastPlayedLevel = GlobalValues.Level;
        if (!OrderEnd.Pay()) Log.Info("The order was paid before; its reward is not paid again.");
        if (GlobalValues.ratePanelYes || GlobalValues.ratePanelNo)
        {
            if (ratePanel is not null) setRatePanelFalse(ratePanel.GameObject);
        }
        else if (ratePanel is not null)
        {
            PanelTransition.Show(ratePanel.GameObject);
        }
        Analytics.Of(World).DesignEvent(":" + GlobalValues.scenceType.Assembling + ":" + GlobalValues.scenceStage.Completed);
    }

    /// <summary>The rate button: opens the store page of this app and goes on to the delivery.</summary>
    public void rate_button()
    {
        Analytics.Of(World).DesignEvent(":RatePanelYes");
        SoundManager.controller?.click();
        if (ratePanel is not null) setRatePanelFalse(ratePanel.GameObject);
        GlobalValues.ratePanelYes = true;
        var address = GameServices.Of(World).Settings.StoreDetailsAddress;
        if (!World.Platform.OpenAddress(address)) Log.Warning($"The store page could not be opened at '{address}'.");
    }

    /// <summary>The decline button: the rate panel's card shrinks away, then the delivery step follows.</summary>
    public void HideRatePanel(Transform panel)
    {
        Analytics.Of(World).DesignEvent(":RatePanelNo");
        SoundManager.controller?.click();
        PanelTransition.Hide(panel.GameObject, setRatePanelFalse, click: false);
    }

    /// <summary>Closes the rate panel and makes the deliver button pressable and pulsing.</summary>
    public void setRatePanelFalse(GameObject obj)
    {
        GlobalValues.ratePanelNo = true;
        obj.SetActive(false);
        Toast.current?.ShowToastAnimatedText("Great! Now press deliver button to deliver order.", "CONGRATS");
        if (deleiverBtn is not null) deleiverBtn.Interactable = true;
        deliverBtnScaleUpDown();
        if (cameraScript is not null) cameraScript.panAllowed = true;
    }

    /// <summary>Pulses the deliver button to 1.25 times its size and back until it is hidden.</summary>
    public void deliverBtnScaleUpDown()
    {
        if (deleiverBtn is null) return;
        World.Tweens.Scale(deleiverBtn.GameObject, new Vector3(DeliverPulseScale), DeliverPulseSeconds).SetPingPong();
    }

    /// <summary>The deliver button: shows the level-end panel and stops the camera's panning.</summary>
    public void levelEndDeeds()
    {
        var endPanel = PracticeBench.IsOn ? practiceEnd?.panel : levelEndPanel?.GameObject;
        if (endPanel is not null) PanelTransition.Show(endPanel);
        if (deleiverBtn is not null)
        {
            World.Tweens.Cancel(deleiverBtn.GameObject);
            deleiverBtn.GameObject.SetActive(false);
        }
        if (cameraScript is not null) cameraScript.panAllowed = false;
    }

    /// <summary>Closes a workshop panel: click, its card shrinks in 0.5 s, then it is switched off.</summary>
    public void HidePanel(Transform panel) => PanelTransition.Hide(panel.GameObject, setObjectFalse);

    /// <summary>Switches a closed panel off.</summary>
    public void setObjectFalse(GameObject obj) => obj.SetActive(false);

    /// <summary>Loads the workshop afresh with the same order.</summary>
    public void restartScence() => Leave(SceneNames.CircuitAssembling);

    /// <summary>Goes home to the office's start panel; a finished level moves on to the next one.</summary>
    public void loadHomeScence(bool levelCompleted)
    {
        if (_leaving) return;
        World.Clock.TimeScale = 1f;
        // A practice leaves the order's stored values as they were.
        if (PracticeBench.IsOn) PracticeBench.End();
        else EndOrder(0, levelCompleted);
        Leave(SceneNames.Environment);
    }

    /// <summary>Moves on to the next level, whose story the office starts at once.</summary>
    public void winStartNewLevel()
    {
        if (_leaving) return;
        EndOrder(OrderEnd.NextStoryStage, nextLevel: true);
        Leave(SceneNames.Environment);
    }

    public void quitGame() => World.Platform.RequestClose();

    /// <summary>Shows the loading screen, waits 2 real seconds, then loads the scene with the bar following its progress.</summary>
    public IEnumerator loadScenceAsync(string scenceName) =>
        SceneLoading.LoadBehindScreen(World, loadingPanel?.GameObject, loadingFillImage, scenceName, static _ => { });

    /// <summary>Shows the hint at <see cref="currHint"/> for two seconds, unless a hint is being shown or closed.</summary>
    public void showHint()
    {
        if (hintObject is null || hintObject.ActiveInHierarchy) return;
        if (hintTxt is not null && currHint >= 0 && currHint < hintsList.Length) hintTxt.Content = hintsList[currHint];
        new PopInBubble(this, hintObject, HintFolded).Open(hideHint);
    }

    /// <summary>Puts the current step's hint into a bubble that is still up from an earlier step, so the bubble never
    /// tells the player to do what they have just done.</summary>
    public void RefreshShownHint()
    {
        if (hintObject is not { ActiveInHierarchy: true } || hintTxt is null || currHint < 0 || currHint >= hintsList.Length) return;
        hintTxt.Content = hintsList[currHint];
    }

    /// <summary>Shrinks the hint bubble sideways, then hides it.</summary>
    public void hideHint()
    {
        if (hintObject is not null) new PopInBubble(this, hintObject, HintFolded).Fold(hintSetFalse);
    }

    /// <summary>Hides the hint bubble's object.</summary>
    public void hintSetFalse() => hintObject?.SetActive(false);

    // While assembling, the top view covers the whole window; the main camera draws again once it is switched off.
    private void ShowMainView(bool shown)
    {
        if (GetComponent<Camera>() is { } main) main.Enabled = shown;
    }

    private void EndOrder(int stage, bool nextLevel)
    {
        OrderEnd.Leave(stage, nextLevel);
        if (nextLevel) Analytics.Of(World).DesignEvent(":LevelCompleted:" + GlobalValues.Level.ToString(CultureInfo.InvariantCulture));
    }

    // One scene change per visit: a second press while the loading screen shows changes nothing.
    private void Leave(string scene)
    {
        if (_leaving) return;
        _leaving = true;
        StartSequence(loadScenceAsync(scene));
    }
}
