using System.Numerics;
using Engine.Core;

namespace CircuitWorkshop.Workshop;

/// <summary>The assembling tutorial's hand: presses, drags up and to the right and lets go, over and over (3.45 s a loop).</summary>
/// <remarks>Positions are local to the hand's parent in canvas units, y down, so "up" is a negative y.</remarks>
public sealed class ToturialAssembling : Behaviour
{
    private const float PressedScale = 1f;
    private const float LiftedScale = 1.5f;
    private const float PressDelay = 0.5f;
    private const float ScaleSeconds = 0.35f;
    private const float MoveDelay = 0.25f;
    private const float MoveSeconds = 2f;
    private static readonly Vector3 StartOffset = new(150f, 0f, 0f);
    private static readonly Vector3 Stroke = new(200f, -160f, 0f);

    /// <summary>The point near which each loop starts, a sibling of the hand.</summary>
    public Transform? startPossition;

    private bool _looping;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_looping) return;
        _looping = true;
        sizeDown();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _looping = false;
        World.Tweens.Cancel(GameObject);
    }

    /// <summary>Puts the hand at its start, lifted, then presses it down.</summary>
    public void sizeDown()
    {
        var start = startPossition?.LocalPosition ?? Vector3.Zero;
        Transform.LocalPosition = new Vector3(start.X, start.Y, 0f) + StartOffset;
        Transform.LocalScale = new Vector3(LiftedScale);
        World.Tweens.Scale(GameObject, new Vector3(PressedScale), ScaleSeconds).SetDelay(PressDelay).OnComplete(MoveHand);
    }

    /// <summary>Drags the pressed hand up and to the right.</summary>
    public void MoveHand() =>
        World.Tweens.MoveLocal(GameObject, Transform.LocalPosition + Stroke, MoveSeconds).SetDelay(MoveDelay).OnComplete(sizeUp);

    /// <summary>Lifts the hand, then starts the next loop.</summary>
    public void sizeUp() => World.Tweens.Scale(GameObject, new Vector3(LiftedScale), ScaleSeconds).OnComplete(sizeDown);
}
