using System.Collections;
using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Practice;
using CircuitWorkshop.Circuits.Editor;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The workshop's controller: holds the scene's references and the state of the visit, and hands its work to
/// collaborators: the start and the scroller (<see cref="WorkshopStart"/>), the hint bubble (<see cref="WorkshopHints"/>),
/// completion and delivery (<see cref="WorkshopCompletion"/>), the rate panel (<see cref="WorkshopRatePrompt"/>) and the
/// ways out (<see cref="WorkshopExits"/>). It is the bench the circuit's test stage reports to.
/// </summary>
public sealed class GameManager : Behaviour, ICircuitTestHost
{
    private readonly WorkshopStart _start;
    private readonly WorkshopHints _hints;
    private readonly WorkshopCompletion _completion;
    private readonly WorkshopExits _exits;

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

    /// <summary>The practice bench's ending, used instead of the order's while a delivered circuit is practised.</summary>
    public PracticeEnd? practiceEnd;

    /// <summary>Makes the collaborators, each working on this controller.</summary>
    public GameManager()
    {
        _start = new WorkshopStart(this);
        _hints = new WorkshopHints(this);
        _completion = new WorkshopCompletion(this);
        Rating = new WorkshopRatePrompt(this);
        _exits = new WorkshopExits(this);
    }

    /// <summary>The rate panel's offer, rating and decline.</summary>
    internal WorkshopRatePrompt Rating { get; }

    /// <inheritdoc />
    protected override void Start() => StartSequence(_start.Run());

    /// <summary>Loads the level of the stored <c>Level</c>, puts the top-view camera over it and builds one scroller cell per component group.</summary>
    public void loadLevel() => _start.LoadLevel();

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
    public void assemblingCompleteDeeds() => _completion.AssemblyComplete();

    /// <summary>The testing-complete sequence; start it on this behaviour. It runs once per completed assembly.</summary>
    public IEnumerator testingCompleteDeeds() => _completion.TestPassed();

    /// <summary>The rate button: opens the store page of this app and goes on to the delivery.</summary>
    public void rate_button() => Rating.Rate();

    /// <summary>The decline button: the rate panel's card shrinks away, then the delivery step follows.</summary>
    public void HideRatePanel(Transform panel) => Rating.Decline(panel);

    /// <summary>Closes the rate panel and makes the deliver button pressable and pulsing.</summary>
    public void setRatePanelFalse(GameObject obj) => Rating.Close(obj);

    /// <summary>Says the message, then makes the deliver button pressable and pulsing and lets the camera pan.</summary>
    public void ReadyToDeliver(string message) => _completion.ReadyToDeliver(message);

    /// <summary>Pulses the deliver button to 1.25 times its size and back until it is hidden.</summary>
    public void deliverBtnScaleUpDown() => _completion.PulseDeliver();

    /// <summary>The deliver button: shows the level-end panel and stops the camera's panning.</summary>
    public void levelEndDeeds() => _completion.Deliver();

    /// <summary>Closes a workshop panel: click, its card shrinks in 0.5 s, then it is switched off.</summary>
    public void HidePanel(Transform panel) => PanelTransition.Hide(panel.GameObject, setObjectFalse);

    /// <summary>Switches a closed panel off.</summary>
    public void setObjectFalse(GameObject obj) => obj.SetActive(false);

    /// <summary>Loads the workshop afresh with the same order.</summary>
    public void restartScence() => _exits.Restart();

    /// <summary>Goes home to the office's start panel; a finished level moves on to the next one.</summary>
    public void loadHomeScence(bool levelCompleted) => _exits.Home(levelCompleted);

    /// <summary>Moves on to the next level, whose story the office starts at once.</summary>
    public void winStartNewLevel() => _exits.NextLevel();

    public void quitGame() => World.Platform.RequestClose();

    /// <summary>Shows the loading screen, waits 2 real seconds, then loads the scene with the bar following its progress.</summary>
    public IEnumerator loadScenceAsync(string scenceName) => _exits.Load(scenceName);

    /// <summary>Shows the hint at <see cref="currHint"/> for two seconds, unless a hint is being shown or closed.</summary>
    public void showHint() => _hints.Show();

    /// <summary>Shrinks the hint bubble sideways, then hides it.</summary>
    public void hideHint() => _hints.Hide();

    /// <summary>Hides the hint bubble's object.</summary>
    public void hintSetFalse() => hintObject?.SetActive(false);

    /// <summary>While assembling, the top view covers the whole window; the main camera draws again once it is switched off.</summary>
    internal void ShowMainView(bool shown)
    {
        if (GetComponent<Camera>() is { } main) main.Enabled = shown;
    }

    bool ICircuitTestHost.AssemblyComplete => assemblingCompleted;

    int ICircuitTestHost.Step => currHint;

    CodeEditorPanel? ICircuitTestHost.CodeEditor => codeEditor;

    void ICircuitTestHost.TakeHints(string[] hints) => hintsList = hints;

    void ICircuitTestHost.ShowStep(int step) => _hints.ShowStep(step);

    void ICircuitTestHost.MoveToStep(int step) => _hints.MoveToStep(step);

    void ICircuitTestHost.TestPassed() => StartSequence(testingCompleteDeeds());
}
