using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace CircuitWorkshop.Ui;

/// <summary>
/// A bubble that pops in from a folded scale over 0.25 s, asks for its own closing 2 s later, and folds back before it
/// hides: the office's alert, the gathering's typed alert and the workshop's hint. The owner names the closing and the
/// hiding, so its own operations run as the delayed call and as the end of the fold.
/// </summary>
public readonly record struct PopInBubble(Behaviour Owner, GameObject Box, Vector3 Folded)
{
    /// <summary>Seconds of the pop in and of the fold.</summary>
    public const float ScaleSeconds = 0.25f;

    /// <summary>Seconds from the pop in to the call of the closing.</summary>
    public const float Life = 2f;

    /// <summary>Shows the box folded, grows it, and schedules the closing.</summary>
    public DelayedCall Open(Action close)
    {
        Grow();
        return Schedule(close);
    }

    /// <summary>Shows the box folded and grows it; the closing is the owner's to schedule.</summary>
    public void Grow()
    {
        Box.Transform.LocalScale = Folded;
        Box.SetActive(true);
        Owner.World.Tweens.Scale(Box, Vector3.One, ScaleSeconds);
    }

    /// <summary>Schedules the closing <see cref="Life"/> seconds from now.</summary>
    public DelayedCall Schedule(Action close) => Owner.Schedule(close, Life);

    /// <summary>Folds the box back, then runs the hiding.</summary>
    public void Fold(Action hidden) => Owner.World.Tweens.Scale(Box, Folded, ScaleSeconds).OnComplete(hidden);
}
