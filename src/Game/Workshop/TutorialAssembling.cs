using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Workshop;

/// <summary>The assembling tutorial's hand: presses on a card, drags it onto the board and lets go, over and over (3.45 s a loop).</summary>
/// <remarks>
/// Positions are local to the hand's parent in canvas units, y down; the hand's position is its fingertip. The three steps run
/// on one looping clock rather than a chain of new tweens, so the hand allocates nothing while it loops; each step moves linearly.
/// </remarks>
[TreeName("ToturialAssembling")]
public sealed class TutorialAssembling : Behaviour
{
    private const float PressedScale = 1f;
    private const float LiftedScale = 1.5f;
    private const float PressDelay = 0.5f;
    private const float ScaleSeconds = 0.35f;
    private const float MoveDelay = 0.25f;
    private const float MoveSeconds = 2f;
    private const float SizeDownSeconds = PressDelay + ScaleSeconds;
    private const float MoveHandSeconds = MoveDelay + MoveSeconds;
    private const float LoopSeconds = SizeDownSeconds + MoveHandSeconds + ScaleSeconds;

    /// <summary>Where each loop presses: the card to drag, a sibling of the hand.</summary>
    public Transform? startPossition;

    /// <summary>Where each drag lets go: the spot on the board that puts the piece on its ghost, a sibling of the hand.</summary>
    public Transform? endPossition;

    private Action<float>? _pose;
    private bool _looping;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_looping) return;
        _looping = true;
        Pose(0f);
        World.Tweens.Value(GameObject, 0f, LoopSeconds, LoopSeconds).SetLoop().OnUpdate(_pose ??= Pose);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _looping = false;
        World.Tweens.Cancel(GameObject);
    }

    /// <summary>Step one, a given time into it: the hand at its start, lifted, pressed down after a short wait.</summary>
    public void sizeDown(float seconds)
    {
        Transform.LocalPosition = LoopStart;
        Transform.LocalScale = new Vector3(Lerp(LiftedScale, PressedScale, (seconds - PressDelay) / ScaleSeconds));
    }

    /// <summary>Step two, a given time into it: the pressed hand dragged from the card to the board after a short wait.</summary>
    public void MoveHand(float seconds)
    {
        Transform.LocalScale = new Vector3(PressedScale);
        Transform.LocalPosition = Vector3.Lerp(LoopStart, LoopEnd, Math.Clamp((seconds - MoveDelay) / MoveSeconds, 0f, 1f));
    }

    /// <summary>Step three, a given time into it: the hand lifted where the drag ended.</summary>
    public void sizeUp(float seconds)
    {
        Transform.LocalPosition = LoopEnd;
        Transform.LocalScale = new Vector3(Lerp(PressedScale, LiftedScale, seconds / ScaleSeconds));
    }

    private Vector3 LoopStart => Flat(startPossition);

    private Vector3 LoopEnd => Flat(endPossition);

    private static Vector3 Flat(Transform? marker)
    {
        var p = marker?.LocalPosition ?? Vector3.Zero;
        return new Vector3(p.X, p.Y, 0f);
    }

    private void Pose(float seconds)
    {
        if (seconds < SizeDownSeconds) sizeDown(seconds);
        else if (seconds < SizeDownSeconds + MoveHandSeconds) MoveHand(seconds - SizeDownSeconds);
        else sizeUp(seconds - SizeDownSeconds - MoveHandSeconds);
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
