using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>What a tween drives.</summary>
public enum TweenProperty
{
    /// <summary>The transform's local position.</summary>
    LocalPosition,
    /// <summary>The transform's world position.</summary>
    Position,
    /// <summary>The transform's local scale.</summary>
    Scale,
    /// <summary>The transform's local Euler angles, from the start angles to the target angles.</summary>
    LocalRotation,
    /// <summary>A turn by an angle about a local axis, added to the start rotation.</summary>
    RotateBy,
    /// <summary>A plain float handed to the update callback.</summary>
    Value,
    /// <summary>A plain vector handed to the update callback.</summary>
    Vector,
}

/// <summary>How a tween repeats.</summary>
public enum LoopMode
{
    /// <summary>Runs once and completes.</summary>
    Once,
    /// <summary>Restarts from the beginning at each end.</summary>
    Loop,
    /// <summary>Runs forward, then back, and so on.</summary>
    PingPong,
}

/// <summary>An easing curve from progress 0..1 to eased 0..1.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Slow start.</summary>
    InQuad,
    /// <summary>Slow end.</summary>
    OutQuad,
    /// <summary>Slow start and end.</summary>
    InOutQuad,
    /// <summary>Overshoots a little, then settles.</summary>
    OutBack,
}

/// <summary>One running tween; configure it fluently right after creating it.</summary>
public sealed class Tween
{
    private readonly TweenRunner? _runner;
    internal Vector3 From;
    internal Vector3 To;
    internal Vector3 Axis;
    internal Quaternion StartRotation;
    internal double Elapsed;
    internal double DelayLeft;
    internal bool Began;
    internal bool Backward;
    internal int LoopsDone;
    internal bool FromSet;
    private float _speed;

    internal Tween(TweenRunner? runner, GameObject? target, TweenProperty property, Vector3 to, Vector3 axis, float duration, long frame)
    {
        _runner = runner;
        Target = target;
        Property = property;
        To = to;
        Axis = axis;
        Duration = Math.Max(0f, duration);
        RequestedDuration = duration;
        CreatedFrame = frame;
        IsRunning = runner is not null;
    }

    /// <summary>The object whose transform is driven; null for a plain value tween.</summary>
    public GameObject? Target { get; }

    /// <summary>The driven property.</summary>
    public TweenProperty Property { get; }

    /// <summary>Seconds for one pass.</summary>
    public float Duration { get; internal set; }

    /// <summary>True while the tween runs; false once completed, cancelled or dropped as a duplicate.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>True when the tween was dropped because an identical one was already running.</summary>
    public bool IsDropped => _runner is null;

    /// <summary>The value the tween ends at.</summary>
    public Vector3 TargetValue => To;

    internal float RequestedDuration { get; }
    internal long CreatedFrame { get; }
    internal float Delay { get; private set; }
    internal bool Unscaled { get; private set; }
    internal LoopMode Loop { get; private set; }
    internal int LoopCount { get; private set; } = -1;
    internal Ease EaseKind { get; private set; }
    internal Action? CompleteAction { get; private set; }
    internal Action<object?>? CompleteWithArg { get; private set; }
    internal object? CompleteArg { get; private set; }
    internal Action<float>? UpdateFloat { get; private set; }
    internal Action<Vector3>? UpdateVector { get; private set; }
    internal float Speed => _speed;

    /// <summary>Waits this many seconds (in the tween's own time) before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!IsDropped)
        {
            Delay = Math.Max(0f, seconds);
            DelayLeft = Delay;
        }
        return this;
    }

    /// <summary>Runs in unscaled time, so it moves while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (!IsDropped) Unscaled = unscaled;
        return this;
    }

    /// <summary>Repeats from the start at each end; count -1 repeats forever.</summary>
    public Tween SetLoop(int count = -1) => SetRepeat(LoopMode.Loop, count);

    /// <summary>Runs back and forth; count -1 repeats forever, otherwise it counts passes.</summary>
    public Tween SetPingPong(int count = -1) => SetRepeat(LoopMode.PingPong, count);

    /// <summary>Sets the easing curve (linear by default).</summary>
    public Tween SetEase(Ease ease)
    {
        if (!IsDropped) EaseKind = ease;
        return this;
    }

    /// <summary>Moves at a speed in units (or degrees) per second instead of over a fixed duration.</summary>
    public Tween SetSpeed(float unitsPerSecond)
    {
        if (!IsDropped) _speed = Math.Max(0f, unitsPerSecond);
        return this;
    }

    /// <summary>Starts from this value instead of the property's value when the tween begins.</summary>
    public Tween SetFrom(Vector3 from)
    {
        if (!IsDropped)
        {
            From = from;
            FromSet = true;
        }
        return this;
    }

    /// <summary>Starts a value tween from this value.</summary>
    public Tween SetFrom(float from) => SetFrom(new Vector3(from, 0, 0));

    /// <summary>Calls an action when the tween completes.</summary>
    public Tween OnComplete(Action action)
    {
        if (!IsDropped) CompleteAction = action;
        return this;
    }

    /// <summary>Calls an action with an argument when the tween completes.</summary>
    public Tween OnComplete(Action<object?> action, object? argument)
    {
        if (!IsDropped)
        {
            CompleteWithArg = action;
            CompleteArg = argument;
        }
        return this;
    }

    /// <summary>Calls an action with the current value on every update of a value tween.</summary>
    public Tween OnUpdate(Action<float> action)
    {
        if (!IsDropped) UpdateFloat = action;
        return this;
    }

    /// <summary>Calls an action with the current vector on every update.</summary>
    public Tween OnUpdate(Action<Vector3> action)
    {
        if (!IsDropped) UpdateVector = action;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion call.</summary>
    public void Cancel() => IsRunning = false;

    private Tween SetRepeat(LoopMode mode, int count)
    {
        if (!IsDropped)
        {
            Loop = mode;
            LoopCount = count;
        }
        return this;
    }
}
