using Engine.Core;

namespace Engine.Timing;

/// <summary>A pending call scheduled some scaled seconds ahead.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Behaviour? owner, Action action, double due)
    {
        Owner = owner;
        Action = action;
        Due = due;
    }

    internal Behaviour? Owner { get; }
    internal Action Action { get; }
    internal double Due { get; }

    /// <summary>True until the call has run or been cancelled.</summary>
    public bool IsPending { get; internal set; } = true;

    /// <summary>Cancels the call if it has not run yet.</summary>
    public void Cancel() => IsPending = false;
}

/// <summary>Runs operations a number of scaled seconds after they were scheduled.</summary>
public sealed class DelayedCalls
{
    private const double Epsilon = 1e-6;
    private readonly GameClock _clock;
    private readonly List<DelayedCall> _pending = new();
    private DelayedCall[] _snapshot = new DelayedCall[16];

    internal DelayedCalls(GameClock clock) => _clock = clock;

    /// <summary>Number of calls still pending.</summary>
    public int Count => _pending.Count;

    /// <summary>Schedules an action after the given scaled seconds.</summary>
    public DelayedCall Schedule(Behaviour? owner, Action action, float seconds)
    {
        var call = new DelayedCall(owner, action, _clock.Time + Math.Max(0f, seconds));
        _pending.Add(call);
        return call;
    }

    /// <summary>True when the behaviour has a pending call.</summary>
    public bool HasPending(Behaviour owner)
    {
        foreach (var c in _pending)
        {
            if (c.IsPending && c.Owner == owner) return true;
        }
        return false;
    }

    /// <summary>Cancels every pending call of a behaviour.</summary>
    public void CancelAll(Behaviour owner)
    {
        foreach (var c in _pending)
        {
            if (c.Owner == owner) c.IsPending = false;
        }
    }

    internal void RunDue()
    {
        var count = _pending.Count;
        if (count == 0) return;
        if (_snapshot.Length < count) _snapshot = new DelayedCall[Math.Max(count, _snapshot.Length * 2)];
        _pending.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            _snapshot[i] = null!;
            if (!c.IsPending || _clock.Time + Epsilon < c.Due) continue;
            c.IsPending = false;
            c.Action();
        }
        _pending.RemoveAll(static c => !c.IsPending);
    }
}
