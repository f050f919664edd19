using System.Collections;
using System.Globalization;
using CircuitWorkshop.Art.Figures;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Engine.UI;

namespace CircuitWorkshop.Office;

/// <summary>The conversation in which the client orders and the receptionist names the price, then the fade to the gathering scene.</summary>
public sealed class DialogueScript : Behaviour
{
    /// <summary>The step added to the end panel's alpha on each fade step.</summary>
    public const float FadeStep = 0.025f;

    /// <summary>The client's animator.</summary>
    public Animator? clietAnim;

    /// <summary>The receptionist's animator.</summary>
    public Animator? recetionAnim;

    /// <summary>The receptionist's speech text; its parent is the receptionist's bubble.</summary>
    public Text? receptionistText;

    /// <summary>The client's speech text; its parent is the client's bubble.</summary>
    public Text? clientText;

    /// <summary>The full-screen panel that fades in at the end.</summary>
    public Image? endPanel;

    /// <summary>The level text that <see cref="setLevel"/> reads.</summary>
    public Text? targetLevelTxt;

    /// <summary>The skip control: an image that takes the press, with its label as first child.</summary>
    public GameObject? skipButon;

    /// <summary>Seconds per typing step and per fade step.</summary>
    public float delay = 0.05f;

    /// <summary><see cref="delay"/> seconds of scaled time, made at creation.</summary>
    public WaitSeconds? waitDelay;

    /// <summary>One second of scaled time, made at creation.</summary>
    public WaitSeconds? waitSecond;

    /// <summary>The receptionist's greetings.</summary>
    public string[] welcomeTxt = [];

    /// <summary>The client's order for each circuit, in level order.</summary>
    public string[] clientOrder = [];

    /// <summary>The client's answers to the price.</summary>
    public string[] clientResponce = [];

    /// <summary>The message being typed.</summary>
    public string tempMsg = "";

    /// <summary>Set when the player has pressed skip.</summary>
    public bool levelSkiped;

    /// <summary>The running conversation, recorded by the client's walk when it starts it, so skip can stop it.</summary>
    public Sequence? runningConversation;

    /// <summary>The office controller, found on the main camera at creation.</summary>
    public EnvironmentManager? EMref;

    private static readonly WaitSeconds OpeningPause = new(2.5f);

    private bool _typing;
    private bool _hurried;

    /// <summary>True once the end fade has begun; from then on skip is ignored, so the gathering scene loads once.</summary>
    public bool FadeStarted { get; private set; }

    protected override void Awake()
    {
        EMref = World.MainCamera?.GetComponent<EnvironmentManager>();
        waitDelay = new WaitSeconds(delay);
        waitSecond = new WaitSeconds(1f);
        welcomeTxt =
        [
            "Hello there, How may I help you?",
            "Welcome to our shop!",
            "We are happy to have you as our customer",
            "Hello, What would you like to order?",
        ];
        clientOrder = [.. CircuitTable.All.Select(circuit => circuit.Order)];
        clientResponce =
        [
            "That's a fair price. Also, I want the best from your side.",
            "That's a bit expensive but I hope you would give your best.",
            "Money is not a problem, I just want the best from your side.",
            "Though it's pricey, I'm expecting top-notch results from you",
            "Even though it's a bit costly, I'm excited to see what you can do",
            "It's expensive, but I have high hopes for your performance",
            "It's expensive, but I have faith that you'll deliver the best.",
        ];
    }

    /// <summary>The price sentence for a reward: the digits directly followed by the dollar sign.</summary>
    public static string PriceMessage(int reward) =>
        "You are in right place. That would be " + reward.ToString(CultureInfo.InvariantCulture) + "$";

    /// <summary>The conversation: greeting, order, price, answer, "Sure", then the end fade.</summary>
    public IEnumerator startConversation()
    {
        yield return OpeningPause;

        ShowBubbles(receptionist: true, client: false);
        if (clietAnim is not null) clietAnim.Speed = 1f;
        Act(receptionistTalks: true);
        yield return TypeMessage(receptionistText, welcomeTxt[World.Random.Range(0, welcomeTxt.Length)]);
        yield return waitSecond;

        ShowBubbles(receptionist: false, client: true);
        Act(receptionistTalks: false);
        yield return TypeMessage(clientText, clientOrder[Math.Min(CircuitTable.Current, clientOrder.Length - 1)]);
        yield return waitSecond;

        ShowBubbles(receptionist: true, client: false);
        Act(receptionistTalks: true);
        yield return TypeMessage(receptionistText, PriceMessage(GlobalValues.levelReward));
        yield return waitSecond;

        ShowBubbles(receptionist: false, client: true);
        Act(receptionistTalks: false);
        yield return TypeMessage(clientText, clientResponce[World.Random.Range(0, clientResponce.Length)]);
        yield return waitSecond;

        ShowBubbles(receptionist: true, client: false);
        Act(receptionistTalks: true);
        yield return TypeMessage(receptionistText, "Sure");
        recetionAnim?.Play(FigureClips.SitIdle);
        yield return waitSecond;

        StartSequence(fadeEndPanel());
    }

    /// <summary>The end fade: the panel's alpha climbs in steps until it is opaque, then the gathering scene loads.</summary>
    /// <remarks>Only the first fade runs; a later one ends at once.</remarks>
    public IEnumerator fadeEndPanel()
    {
        if (FadeStarted) yield break;
        FadeStarted = true;
        Analytics.Of(World).DesignEvent(":" + GlobalValues.scenceType.Cinamatics + ":" + GlobalValues.scenceStage.Completed);
        ShowBubbles(receptionist: false, client: false);
        endPanel?.GameObject.SetActive(true);
        var fade = 0f;
        SetEndPanelAlpha(fade);
        yield return waitDelay;
        while (true)
        {
            fade += FadeStep;
            if (fade >= 1f) break;
            SetEndPanelAlpha(fade);
            yield return waitDelay;
        }
        EMref?.StartSequence(EMref.loadScenceAsync(SceneNames.Inventory));
    }

    /// <summary>Skips straight to the end fade; ignored once the fade has begun.</summary>
    public void skipConversation()
    {
        if (FadeStarted) return;
        levelSkiped = true;
        SoundManager.controller?.Vibrate();
        if (skipButon is not null)
        {
            if (skipButon.Transform.ChildCount > 0) skipButon.Transform.GetChild(0).GameObject.SetActive(false);
            if (skipButon.GetComponent<Image>() is { } image) image.Enabled = false;
        }
        ShowBubbles(receptionist: false, client: false);
        StopSequence(runningConversation);
        StartSequence(fadeEndPanel());
    }

    /// <summary>Takes the level from its text when it reads as a circuit; otherwise the level stays.</summary>
    public void setLevel()
    {
        if (targetLevelTxt is null) return;
        if (int.TryParse(targetLevelTxt.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && CircuitTable.IsCircuit(level))
        {
            GlobalValues.Level = level;
        }
    }

    /// <summary>True while a line is being typed.</summary>
    public bool IsTyping => _typing;

    /// <inheritdoc />
    protected override void Update()
    {
        // A click on the scene (not on a button) or Space finishes the line being typed; the waits after it stay as they are.
        if (!_typing) return;
        var input = World.Input;
        if ((input.PointerPressed && !World.Events.PressTakenByUI) || (input.GetKeyDown(Key.Space) && !World.Focus.Took(Key.Space))) _hurried = true;
    }

    // For k = 0..L: wait one step, then show the first k characters; once hurried, the whole line at the next step.
    private IEnumerator TypeMessage(Text? text, string message)
    {
        tempMsg = message;
        text?.Transform.Parent?.GameObject.GetComponent<SpeechBubble>()?.FitTo(message);
        _typing = true;
        _hurried = false;
        for (var k = 0; k <= tempMsg.Length; k++)
        {
            yield return waitDelay;
            if (_hurried) k = tempMsg.Length;
            if (text is not null) text.Content = tempMsg[..k];
        }
        _typing = false;
    }

    private void Act(bool receptionistTalks)
    {
        recetionAnim?.Play(receptionistTalks ? FigureClips.SitTalk : FigureClips.SitIdle);
        clietAnim?.Play(receptionistTalks ? FigureClips.Idle : FigureClips.StandTalk);
    }

    private void ShowBubbles(bool receptionist, bool client)
    {
        receptionistText?.Transform.Parent?.GameObject.SetActive(receptionist);
        clientText?.Transform.Parent?.GameObject.SetActive(client);
    }

    private void SetEndPanelAlpha(float alpha)
    {
        if (endPanel is not null) endPanel.Color = endPanel.Color.WithAlpha(alpha);
    }
}
