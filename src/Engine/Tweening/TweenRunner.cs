using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Engine.Tweening;

/// <summary>Creates and advances tweens; a new tween identical to a running one is dropped.</summary>
public sealed class TweenRunner
{
    // Float frame deltas summed over a pass may fall a hair short of its end.
    private const double Epsilon = 1e-6;
    private readonly GameClock _clock;
    private readonly List<Tween> _tweens = new();
    private Tween[] _snapshot = new Tween[64];

    internal TweenRunner(GameClock clock) => _clock = clock;

    /// <summary>Number of running tweens.</summary>
    public int Count => _tweens.Count;

    /// <summary>Tweens the local position.</summary>
    public Tween MoveLocal(GameObject target, Vector3 to, float duration) => Add(target, TweenProperty.LocalPosition, to, Vector3.Zero, duration);

    /// <summary>Tweens the world position.</summary>
    public Tween Move(GameObject target, Vector3 to, float duration) => Add(target, TweenProperty.Position, to, Vector3.Zero, duration);

    /// <summary>Tweens the local scale.</summary>
    public Tween Scale(GameObject target, Vector3 to, float duration) => Add(target, TweenProperty.Scale, to, Vector3.Zero, duration);

    /// <summary>Tweens the local Euler angles to the given degrees.</summary>
    public Tween RotateLocal(GameObject target, Vector3 toEulerDegrees, float duration) =>
        Add(target, TweenProperty.LocalRotation, toEulerDegrees, Vector3.Zero, duration);

    /// <summary>Turns by an angle in degrees about a local axis.</summary>
    public Tween RotateBy(GameObject target, Vector3 localAxis, float degrees, float duration) =>
        Add(target, TweenProperty.RotateBy, new Vector3(degrees, 0, 0), Vector3.Normalize(localAxis), duration);

    /// <summary>Tweens a plain float from one value to another; read it in the update callback.</summary>
    public Tween Value(GameObject? owner, float from, float to, float duration) =>
        Add(owner, TweenProperty.Value, new Vector3(to, 0, 0), Vector3.Zero, duration).SetFrom(from);

    /// <summary>Tweens a plain vector from one value to another; read it in the update callback.</summary>
    public Tween Value(GameObject? owner, Vector3 from, Vector3 to, float duration) =>
        Add(owner, TweenProperty.Vector, to, Vector3.Zero, duration).SetFrom(from);

    /// <summary>Cancels every tween of an object, without completion calls.</summary>
    public void Cancel(GameObject target)
    {
        foreach (var t in _tweens)
        {
            if (t.Target == target) t.IsRunning = false;
        }
    }

    /// <summary>True when the object has a running tween.</summary>
    public bool IsTweening(GameObject target)
    {
        foreach (var t in _tweens)
        {
            if (t.IsRunning && t.Target == target) return true;
        }
        return false;
    }

    internal void Advance()
    {
        var count = _tweens.Count;
        if (count == 0) return;
        if (_snapshot.Length < count) _snapshot = new Tween[Math.Max(count, _snapshot.Length * 2)];
        _tweens.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var t = _snapshot[i];
            _snapshot[i] = null!;
            // A tween made during this frame starts counting from this frame's time, so it skips this frame's delta.
            if (t.IsRunning && t.CreatedFrame != _clock.FrameCount) Step(t, t.Unscaled ? _clock.UnscaledDeltaTime : _clock.DeltaTime);
        }
        _tweens.RemoveAll(static t => !t.IsRunning);
    }

    private Tween Add(GameObject? target, TweenProperty property, Vector3 to, Vector3 axis, float duration)
    {
        foreach (var t in _tweens)
        {
            if (t.IsRunning && t.Target == target && target is not null && t.Property == property && t.To == to && t.Axis == axis
                && t.RequestedDuration == duration)
            {
                return new Tween(null, target, property, to, axis, duration, _clock.FrameCount);
            }
        }
        var tween = new Tween(this, target, property, to, axis, duration, _clock.FrameCount);
        _tweens.Add(tween);
        return tween;
    }

    private static void Step(Tween t, double dt)
    {
        if (t.Target is { IsDestroyed: true })
        {
            t.IsRunning = false;
            return;
        }
        if (t.DelayLeft > 0)
        {
            t.DelayLeft -= dt;
            if (t.DelayLeft > Epsilon) return;
            dt = Math.Max(0, -t.DelayLeft);
            t.DelayLeft = 0;
        }
        if (!t.Began) Begin(t);
        t.Elapsed += dt;
        while (t.IsRunning)
        {
            if (t.Duration > 0f && t.Elapsed + Epsilon < t.Duration)
            {
                Apply(t, (float)(t.Elapsed / t.Duration));
                return;
            }
            // One pass ended: land exactly on its end and decide what comes next.
            Apply(t, 1f);
            t.LoopsDone++;
            var finite = t.LoopCount >= 0;
            if (t.Loop == LoopMode.Once || (finite && t.LoopsDone >= Math.Max(1, t.LoopCount)))
            {
                t.IsRunning = false;
                t.CompleteAction?.Invoke();
                t.CompleteWithArg?.Invoke(t.CompleteArg);
                return;
            }
            if (t.Loop == LoopMode.PingPong) t.Backward = !t.Backward;
            t.Elapsed = t.Duration > 0f ? Math.Max(0, t.Elapsed - t.Duration) : 0;
            if (t.Duration <= 0f) return;
        }
    }

    private static void Begin(Tween t)
    {
        t.Began = true;
        var transform = t.Target?.Transform;
        if (!t.FromSet && transform is not null)
        {
            t.From = t.Property switch
            {
                TweenProperty.LocalPosition => transform.LocalPosition,
                TweenProperty.Position => transform.Position,
                TweenProperty.Scale => transform.LocalScale,
                TweenProperty.LocalRotation => transform.LocalEulerAngles,
                _ => Vector3.Zero,
            };
        }
        if (transform is not null) t.StartRotation = transform.LocalRotation;
        if (t.Speed > 0f)
        {
            var distance = t.Property == TweenProperty.RotateBy ? MathF.Abs(t.To.X) : Vector3.Distance(t.From, t.To);
            t.Duration = distance / t.Speed;
        }
    }

    private static void Apply(Tween t, float progress)
    {
        var p = Eased(t.EaseKind, t.Backward ? 1f - progress : progress);
        var value = Vector3.Lerp(t.From, t.To, p);
        var transform = t.Target?.Transform;
        switch (t.Property)
        {
            case TweenProperty.LocalPosition: transform!.LocalPosition = value; break;
            case TweenProperty.Position: transform!.Position = value; break;
            case TweenProperty.Scale: transform!.LocalScale = value; break;
            case TweenProperty.LocalRotation: transform!.LocalEulerAngles = value; break;
            case TweenProperty.RotateBy:
                transform!.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(t.Axis, t.To.X * p * MathUtil.Deg2Rad), t.StartRotation);
                break;
        }
        t.UpdateFloat?.Invoke(value.X);
        t.UpdateVector?.Invoke(value);
    }

    private static float Eased(Ease ease, float p) => ease switch
    {
        Ease.InQuad => p * p,
        Ease.OutQuad => 1f - (1f - p) * (1f - p),
        Ease.InOutQuad => p < 0.5f ? 2f * p * p : 1f - MathF.Pow(-2f * p + 2f, 2f) / 2f,
        Ease.OutBack => 1f + 2.70158f * MathF.Pow(p - 1f, 3f) + 1.70158f * MathF.Pow(p - 1f, 2f),
        _ => p,
    };
}
