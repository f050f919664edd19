using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Workshop;

/// <summary>The assembling tutorial's hand: presses, drags up and to the right and lets go, over and over (3.45 s a loop).</summary>
/// <remarks>
/// Positions are local to the hand's parent in canvas units, y down, so "up" is a negative y. The three steps run on one
/// looping clock rather than a chain of new tweens, so the hand allocates nothing while it loops; each step moves linearly.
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
    private static readonly Vector3 StartOffset = new(150f, 0f, 0f);
    private static readonly Vector3 Stroke = new(200f, -160f, 0f);

    /// <summary>The point near which each loop starts, a sibling of the hand.</summary>
    public Transform? startPossition;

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

    /// <summary>Step two, a given time into it: the pressed hand dragged up and to the right after a short wait.</summary>
    public void MoveHand(float seconds)
    {
        Transform.LocalScale = new Vector3(PressedScale);
        Transform.LocalPosition = LoopStart + Stroke * Math.Clamp((seconds - MoveDelay) / MoveSeconds, 0f, 1f);
    }

    /// <summary>Step three, a given time into it: the hand lifted where the drag ended.</summary>
    public void sizeUp(float seconds)
    {
        Transform.LocalPosition = LoopStart + Stroke;
        Transform.LocalScale = new Vector3(Lerp(PressedScale, LiftedScale, seconds / ScaleSeconds));
    }

    private Vector3 LoopStart
    {
        get
        {
            var start = startPossition?.LocalPosition ?? Vector3.Zero;
            return new Vector3(start.X, start.Y, 0f) + StartOffset;
        }
    }

    private void Pose(float seconds)
    {
        if (seconds < SizeDownSeconds) sizeDown(seconds);
        else if (seconds < SizeDownSeconds + MoveHandSeconds) MoveHand(seconds - SizeDownSeconds);
        else sizeUp(seconds - SizeDownSeconds - MoveHandSeconds);
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
