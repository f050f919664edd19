using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>A running timed sequence: an iterator resumed by the engine after each of its waits.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Wait;
    internal double ResumeAt;
    internal long ReadyFrame;
    internal Sequence? WaitingFor;
    internal Func<bool>? Condition;

    internal Sequence(Behaviour? owner) => Owner = owner;

    /// <summary>The behaviour that owns the sequence; null for a sequence run by the engine itself.</summary>
    public Behaviour? Owner { get; }

    /// <summary>True until the sequence ends or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops the sequence; it is not resumed again.</summary>
    public void Stop()
    {
        IsRunning = false;
        Stack.Clear();
    }

    internal enum WaitKind { Frame, Scaled, Real, EndOfFrame, Other, Until }
}
