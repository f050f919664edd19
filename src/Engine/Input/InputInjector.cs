using System.Numerics;

namespace Engine.Input;

/// <summary>Synthetic input for scripts, tests and the monkey: each queued step is one frame of pointer and key events.</summary>
public sealed class InputInjector
{
    private readonly Queue<Step> _steps = new();
    private bool _held;
    private Vector2 _position;

    /// <summary>True while steps are waiting.</summary>
    public bool IsBusy => _steps.Count > 0;

    /// <summary>Number of frames of queued input.</summary>
    public int Pending => _steps.Count;

    /// <summary>Queues a press at a window position (one frame).</summary>
    public void Press(Vector2 position) => _steps.Enqueue(new Step(position, StepKind.Press, Key.None, '\0', 0));

    /// <summary>Queues a pointer move while held or hovering (one frame).</summary>
    public void MoveTo(Vector2 position) => _steps.Enqueue(new Step(position, StepKind.Move, Key.None, '\0', 0));

    /// <summary>Queues a release at a window position (one frame).</summary>
    public void Release(Vector2 position) => _steps.Enqueue(new Step(position, StepKind.Release, Key.None, '\0', 0));

    /// <summary>Queues a press and a release at a position, one frame each.</summary>
    public void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    /// <summary>Queues a drag from one position to another over a number of move frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Press(from);
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        Release(to);
    }

    /// <summary>Queues a key press (one frame).</summary>
    public void KeyPress(Key key) => _steps.Enqueue(new Step(_position, StepKind.Key, key, '\0', 0));

    /// <summary>Queues typed text, one character a frame.</summary>
    public void Type(string text)
    {
        foreach (var c in text) _steps.Enqueue(new Step(_position, StepKind.Char, Key.None, c, 0));
    }

    /// <summary>Queues a wheel movement (one frame).</summary>
    public void Scroll(float amount) => _steps.Enqueue(new Step(_position, StepKind.Scroll, Key.None, '\0', amount));

    /// <summary>Queues an empty frame.</summary>
    public void Idle() => _steps.Enqueue(new Step(_position, StepKind.Idle, Key.None, '\0', 0));

    /// <summary>Drops all queued input and lets the pointer go.</summary>
    public void Clear()
    {
        _steps.Clear();
        _held = false;
    }

    /// <summary>Mixes the next queued step into the platform's snapshot.</summary>
    public void Apply(InputSnapshot snapshot)
    {
        if (_steps.Count == 0) return;
        var step = _steps.Dequeue();
        _position = step.Position;
        snapshot.PointerPosition = step.Position;
        switch (step.Kind)
        {
            case StepKind.Press:
                _held = true;
                snapshot.PointerPressed = true;
                break;
            case StepKind.Release:
                _held = false;
                snapshot.PointerReleased = true;
                break;
            case StepKind.Key:
                snapshot.KeysPressed.Add(step.Key);
                break;
            case StepKind.Char:
                snapshot.Typed.Add(step.Char);
                break;
            case StepKind.Scroll:
                snapshot.Scroll += step.Amount;
                break;
        }
        snapshot.PointerHeld = _held;
    }

    private enum StepKind { Press, Move, Release, Key, Char, Scroll, Idle }

    private readonly record struct Step(Vector2 Position, StepKind Kind, Key Key, char Char, float Amount);
}
