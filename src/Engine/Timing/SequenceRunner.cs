using System.Collections;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Timing;

/// <summary>Runs timed sequences: starts them, resumes them after their waits, stops them.</summary>
public sealed class SequenceRunner
{
    private const double Epsilon = 1e-6;
    private readonly GameClock _clock;
    private readonly List<Sequence> _running = new();
    private Sequence[] _snapshot = new Sequence[32];
    private bool _inEndOfFrame;

    internal SequenceRunner(GameClock clock) => _clock = clock;

    /// <summary>Number of sequences still running.</summary>
    public int Count => _running.Count;

    /// <summary>Starts a sequence and runs it at once up to its first wait.</summary>
    public Sequence Start(Behaviour? owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner);
        if (owner is not null && !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Sequence not started: '{owner.GameObject.Path}' is inactive.");
            sequence.IsRunning = false;
            return sequence;
        }
        sequence.Stack.Push(routine);
        _running.Add(sequence);
        Step(sequence);
        return sequence;
    }

    /// <summary>Stops every sequence owned by a behaviour.</summary>
    public void StopAll(Behaviour owner)
    {
        foreach (var s in _running)
        {
            if (s.Owner == owner) s.Stop();
        }
    }

    /// <summary>Resumes every sequence whose wait (a frame, scaled or real seconds, a condition) is over.</summary>
    internal void ResumeDue() => Resume(endOfFrame: false);

    /// <summary>Resumes the sequences waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        _inEndOfFrame = true;
        Resume(endOfFrame: true);
        _inEndOfFrame = false;
        _running.RemoveAll(static s => !s.IsRunning);
    }

    private void Resume(bool endOfFrame)
    {
        var count = _running.Count;
        if (count == 0) return;
        if (_snapshot.Length < count) _snapshot = new Sequence[Math.Max(count, _snapshot.Length * 2)];
        _running.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var s = _snapshot[i];
            _snapshot[i] = null!;
            if (!s.IsRunning || !IsDue(s, endOfFrame)) continue;
            Step(s);
            if (!s.IsRunning) ResumeWaitersOf(s);
        }
    }

    // A sequence that waits on another goes on in the same frame the other ends, not one frame late.
    private void ResumeWaitersOf(Sequence finished)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var w = _running[i];
            if (!w.IsRunning || w.Wait != Sequence.WaitKind.Other || w.WaitingFor != finished || w.ReadyFrame > _clock.FrameCount) continue;
            Step(w);
            if (!w.IsRunning) ResumeWaitersOf(w);
        }
    }

    private bool IsDue(Sequence s, bool endOfFrame)
    {
        if (s.ReadyFrame > _clock.FrameCount) return false;
        if (endOfFrame) return s.Wait == Sequence.WaitKind.EndOfFrame;
        return s.Wait switch
        {
            Sequence.WaitKind.Frame => true,
            Sequence.WaitKind.Scaled => _clock.Time + Epsilon >= s.ResumeAt,
            Sequence.WaitKind.Real => _clock.RealTime + Epsilon >= s.ResumeAt,
            Sequence.WaitKind.Other => s.WaitingFor is null || !s.WaitingFor.IsRunning,
            Sequence.WaitKind.Until => s.Condition!(),
            _ => false,
        };
    }

    private void Step(Sequence s)
    {
        while (s.IsRunning && s.Stack.Count > 0)
        {
            var top = s.Stack.Peek();
            var more = top.MoveNext();
            // The step may have stopped its own sequence, by stopping it or by switching off its owner.
            if (!s.IsRunning) return;
            if (!more)
            {
                s.Stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                s.Stack.Push(nested);
                continue;
            }
            SetWait(s, top.Current);
            return;
        }
        s.IsRunning = false;
    }

    private void SetWait(Sequence s, object? instruction)
    {
        s.ReadyFrame = _clock.FrameCount + 1;
        s.WaitingFor = null;
        s.Condition = null;
        switch (instruction)
        {
            case WaitSeconds w:
                s.Wait = Sequence.WaitKind.Scaled;
                s.ResumeAt = _clock.Time + w.Seconds;
                break;
            case WaitRealSeconds w:
                s.Wait = Sequence.WaitKind.Real;
                s.ResumeAt = _clock.RealTime + w.Seconds;
                break;
            case WaitEndOfFrame:
                s.Wait = Sequence.WaitKind.EndOfFrame;
                if (!_inEndOfFrame) s.ReadyFrame = _clock.FrameCount;
                break;
            case Sequence other:
                s.Wait = Sequence.WaitKind.Other;
                s.WaitingFor = other;
                break;
            case WaitUntil until:
                s.Wait = Sequence.WaitKind.Until;
                s.Condition = until.Condition;
                break;
            default:
                s.Wait = Sequence.WaitKind.Frame;
                break;
        }
    }
}
