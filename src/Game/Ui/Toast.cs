using System.Collections;
using System.Numerics;
using CircuitWorkshop.State;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// The message presenter of a scene: a box with a heading whose message is typed out or shown whole and closes by
/// itself, and a separate short text that disappears by itself. Box timings run in scaled time, the short text's life in real time.
/// </summary>
/// <remarks>A new box message takes the box over: the earlier message's typing, pending close and shrink stop, so no
/// older timer closes a newer message. While a modal panel is open the messages are not drawn: they wait under it
/// (a pause freezes them) and show again when it closes.</remarks>
public sealed class Toast : Behaviour
{
    private const float BoxScaleSeconds = 0.25f;
    private const float SimpleTextScaleSeconds = 0.15f;
    private static readonly WaitSeconds BoxLife = new(2f);

    /// <summary>The presenter of the scene most recently started.</summary>
    public static Toast? current { get => Singletons.Current.Toast; private set => Singletons.Current.Toast = value; }

    /// <summary>The message box that scales in and out; its parent is the toast layer.</summary>
    public GameObject? AlertMessageObject;

    /// <summary>The message inside the box.</summary>
    public Text? alertMessageTxt;

    /// <summary>The heading inside the box.</summary>
    public Text? headingText;

    /// <summary>The short text outside the box.</summary>
    public Text? simpleText;

    /// <summary>One typing step: 0.05 s of scaled time.</summary>
    public WaitSeconds delayTime = new(0.05f);

    /// <summary>The life of a simple text: 2 s of real time.</summary>
    public WaitRealSeconds delay2second = new(2f);

    /// <summary>Places of the message box, best first; it takes the first that covers none of the controls kept clear.</summary>
    public MessageSpot[] boxSpots = [];

    /// <summary>Places of the short text, best first, chosen in the same way.</summary>
    public MessageSpot[] simpleTextSpots = [];

    private readonly List<(GameObject? Panel, RectTransform Control)> _keepClear = [];
    private readonly List<RectTransform> _clearNow = [];
    private readonly List<GameObject> _modalPanels = [];
    private Sequence? _pendingSimpleTextHide;
    private Sequence? _boxSequence;
    private CanvasGroup? _visibility;

    /// <summary>The layer that is shown while a box message is on screen.</summary>
    public GameObject? ToastLayer => AlertMessageObject?.Transform.Parent?.GameObject;

    protected override void Awake()
    {
        current = this;
        _visibility = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>Hides every message while one of these panels is open.</summary>
    public void HideUnder(params GameObject?[] panels)
    {
        foreach (var panel in panels)
        {
            if (panel is not null) _modalPanels.Add(panel);
        }
    }

    /// <summary>True while a modal panel covers the messages.</summary>
    public bool Covered
    {
        get
        {
            foreach (var panel in _modalPanels)
            {
                if (panel.ActiveInHierarchy) return true;
            }
            return false;
        }
    }

    /// <summary>True while the box is on screen or on its way in or out.</summary>
    public bool BoxShown => ToastLayer is { ActiveInHierarchy: true };

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_visibility is not null) _visibility.Alpha = Covered ? 0f : 1f;
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    /// <summary>
    /// Names controls that messages must not cover: those of a panel (while it is open) or, for a null panel, of the
    /// stage (while no such panel is open), as the player needs them next.
    /// </summary>
    public void KeepClear(GameObject? panel, params RectTransform[] controls)
    {
        foreach (var control in controls) _keepClear.Add((panel, control));
    }

    /// <summary>Opens the box with a heading and types the message out letter by letter; the box closes by itself.</summary>
    public void ShowToastAnimatedText(string message, string heading)
    {
        if (!OpenBox(heading, null)) return;
        _boxSequence = StartSequence(animateToastText(message ?? ""));
    }

    /// <summary>Opens the box with a heading and the whole message; the box closes by itself.</summary>
    public void ShowToastSimple(string message, string heading)
    {
        if (!OpenBox(heading, message ?? "")) return;
        _boxSequence = StartSequence(HideToast());
    }

    /// <summary>Shows the short text (the heading is not shown); it disappears 2 s of real time after the latest call.</summary>
    public void ShowSimpleText(string message, string heading)
    {
        if (simpleText is null) return;
        var obj = simpleText.GameObject;
        simpleText.Content = message ?? "";
        ClearSpot.Place(simpleText.RectTransform, simpleTextSpots, ControlsInView());
        obj.SetActive(true);
        obj.Transform.LocalScale = Vector3.Zero;
        World.Tweens.Scale(obj, Vector3.One, SimpleTextScaleSeconds);
        StopSequence(_pendingSimpleTextHide);
        _pendingSimpleTextHide = StartSequence(HideSimpleText());
    }

    /// <summary>Types the message: the first 0, 1, 2 … characters, one step each 0.05 s, then closes the box.</summary>
    public IEnumerator animateToastText(string message)
    {
        for (var i = 0; i <= message.Length; i++)
        {
            if (alertMessageTxt is not null) alertMessageTxt.Content = message[..i];
            yield return delayTime;
        }
        _boxSequence = StartSequence(HideToast());
    }

    /// <summary>Waits 2 s of scaled time, then shrinks the box over 0.25 s and hides the layer.</summary>
    public IEnumerator HideToast()
    {
        yield return BoxLife;
        if (AlertMessageObject is null) yield break;
        World.Tweens.Scale(AlertMessageObject, Vector3.Zero, BoxScaleSeconds).OnComplete(ToastSetFalse);
    }

    /// <summary>Closes the box at once with its shrink, stopping its typing and pending close; a message that a
    /// later moment made stale goes this way.</summary>
    public void DismissBox()
    {
        if (AlertMessageObject is null || !BoxShown) return;
        StopBox();
        World.Tweens.Scale(AlertMessageObject, Vector3.Zero, BoxScaleSeconds).OnComplete(ToastSetFalse);
    }

    /// <summary>Moves the box and the short text to their first free places again, after a control that they must keep
    /// clear of has appeared.</summary>
    public void Replace()
    {
        if (AlertMessageObject is not null && BoxShown) ClearSpot.Place(RectTransform.Ensure(AlertMessageObject), boxSpots, ControlsInView());
        if (simpleText is { GameObject.ActiveSelf: true }) ClearSpot.Place(simpleText.RectTransform, simpleTextSpots, ControlsInView());
    }

    /// <summary>Hides the toast layer.</summary>
    public void ToastSetFalse() => ToastLayer?.SetActive(false);

    /// <summary>Waits 2 s of real time, then hides the short text.</summary>
    public IEnumerator HideSimpleText()
    {
        yield return delay2second;
        simpleText?.GameObject.SetActive(false);
    }

    // The steps both box modes share: box at scale 0, texts set (the typed mode leaves the message alone), layer shown, box growing.
    private bool OpenBox(string heading, string? message)
    {
        if (AlertMessageObject is null) return false;
        StopBox();
        ClearSpot.Place(RectTransform.Ensure(AlertMessageObject), boxSpots, ControlsInView());
        AlertMessageObject.Transform.LocalScale = Vector3.Zero;
        if (message is not null && alertMessageTxt is not null) alertMessageTxt.Content = message;
        if (headingText is not null) headingText.Content = heading ?? "";
        ToastLayer?.SetActive(true);
        World.Tweens.Scale(AlertMessageObject, Vector3.One, BoxScaleSeconds);
        return true;
    }

    // The earlier message's typing or pending close, and its grow or shrink, end here.
    private void StopBox()
    {
        StopSequence(_boxSequence);
        _boxSequence = null;
        if (AlertMessageObject is not null) World.Tweens.Cancel(AlertMessageObject);
    }

    // The controls of the open panel registered last, or the stage's while none of them is open.
    private List<RectTransform> ControlsInView()
    {
        _clearNow.Clear();
        GameObject? open = null;
        foreach (var (panel, _) in _keepClear)
        {
            if (panel is { ActiveInHierarchy: true }) open = panel;
        }
        foreach (var (panel, control) in _keepClear)
        {
            if (panel == open) _clearNow.Add(control);
        }
        return _clearNow;
    }
}
