using System.Numerics;

namespace Engine.Input;

/// <summary>Synthetic input for scripts, tests and the monkey: each queued step is one frame of pointer and key events.</summary>
/// <remarks>A drag is queued as one step whose moves are made as its frames come, so its length costs no memory.</remarks>
public sealed class InputInjector
{
    private readonly Queue<Step> _steps = new();
    private bool _held;
    private Vector2 _position;
    private long _pendingFrames;
    private int _dragFrame;
    private bool _parked;
    private Vector2 _platformPointer;
    private Key _addedModifier;

    /// <summary>True while steps are waiting.</summary>
    public bool IsBusy => _steps.Count > 0;

    /// <summary>Number of frames of queued input (at most int.MaxValue).</summary>
    public int Pending => (int)Math.Min(_pendingFrames, int.MaxValue);

    /// <summary>Queues a press at a window position (one frame).</summary>
    public void Press(Vector2 position) => Enqueue(new Step(position, StepKind.Press));

    /// <summary>Queues a pointer move while held or hovering (one frame).</summary>
    public void MoveTo(Vector2 position) => Enqueue(new Step(position, StepKind.Move));

    /// <summary>Queues a pointer move that rests there (one frame): the pointer stays put until other input comes or the real mouse moves.</summary>
    public void Hover(Vector2 position) => Enqueue(new Step(position, StepKind.Hover));

    /// <summary>Queues a click of the secondary (right) button that leaves the pointer resting there, as <see cref="Hover"/> does (one frame).</summary>
    public void SecondaryClick(Vector2 position) => Enqueue(new Step(position, StepKind.SecondaryClick));

    /// <summary>Queues a release at a window position (one frame).</summary>
    public void Release(Vector2 position) => Enqueue(new Step(position, StepKind.Release));

    /// <summary>Queues a press and a release at a position, one frame each.</summary>
    public void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    /// <summary>Queues a drag from one position to another: a press, a number of move frames (at least one), a release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        steps = Math.Max(1, steps);
        _steps.Enqueue(new Step(from, StepKind.Drag, To: to, Moves: steps));
        _pendingFrames += steps + 2L;
    }

    /// <summary>Queues a drag that keeps the pointer down at its end: a press and a number of move frames (at least one).</summary>
    public void Hold(Vector2 from, Vector2 to, int steps)
    {
        steps = Math.Max(1, steps);
        _steps.Enqueue(new Step(from, StepKind.Drag, To: to, Moves: steps, Releases: false));
        _pendingFrames += steps + 1L;
    }

    /// <summary>Queues a key press (one frame).</summary>
    public void KeyPress(Key key) => Enqueue(new Step(_position, StepKind.Key, Key: key));

    /// <summary>Queues a key press with a modifier (Shift, Control or Alt) held down in the same frame.</summary>
    public void KeyPress(Key key, Key modifier) => Enqueue(new Step(_position, StepKind.Key, Key: key, Modifier: modifier));

    /// <summary>Queues typed text, one character a frame.</summary>
    public void Type(string text)
    {
        foreach (var c in text) Enqueue(new Step(_position, StepKind.Char, Char: c));
    }

    /// <summary>Queues a wheel movement (one frame).</summary>
    public void Scroll(float amount) => Enqueue(new Step(_position, StepKind.Scroll, Amount: amount));

    /// <summary>Queues an empty frame.</summary>
    public void Idle() => Enqueue(new Step(_position, StepKind.Idle));

    /// <summary>Drops all queued input and lets the pointer go.</summary>
    public void Clear()
    {
        _steps.Clear();
        _pendingFrames = 0;
        _dragFrame = 0;
        _held = false;
        _parked = false;
    }

    /// <summary>Mixes the next queued step into the platform's snapshot.</summary>
    /// <remarks>A pointer left pressed by the last step stays down where it is until a release, whatever the platform reports.</remarks>
    public void Apply(InputSnapshot snapshot)
    {
        if (_addedModifier != Key.None)
        {
            snapshot.KeysHeld.Remove(_addedModifier);
            _addedModifier = Key.None;
        }
        if (_steps.Count == 0)
        {
            if (_parked && snapshot.PointerPosition != _platformPointer) _parked = false;
            if (!_held && !_parked) return;
            snapshot.PointerPosition = _position;
            snapshot.PointerHeld = _held;
            return;
        }
        var step = NextFrame();
        _pendingFrames--;
        // Keys, text and the wheel act where the pointer rests; anything that moves the pointer ends the rest.
        var rests = step.Kind is StepKind.Hover or StepKind.SecondaryClick;
        _parked = rests || (_parked && step.Kind is StepKind.Key or StepKind.Char or StepKind.Scroll or StepKind.Idle);
        if (rests) _platformPointer = snapshot.PointerPosition;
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
                if (step.Modifier != Key.None && snapshot.KeysHeld.Add(step.Modifier)) _addedModifier = step.Modifier;
                break;
            case StepKind.Char:
                snapshot.Typed.Add(step.Char);
                break;
            case StepKind.Scroll:
                snapshot.Scroll += step.Amount;
                break;
            case StepKind.SecondaryClick:
                snapshot.SecondaryPressed = true;
                break;
        }
        snapshot.PointerHeld = _held;
    }

    private void Enqueue(Step step)
    {
        _steps.Enqueue(step);
        _pendingFrames++;
    }

    // A drag at the head of the queue gives its press, then one move a frame, then its release unless it holds.
    private Step NextFrame()
    {
        var head = _steps.Peek();
        if (head.Kind != StepKind.Drag) return _steps.Dequeue();
        var frame = _dragFrame++;
        if (frame == 0) return new Step(head.Position, StepKind.Press);
        if (frame <= head.Moves)
        {
            if (frame == head.Moves && !head.Releases)
            {
                _steps.Dequeue();
                _dragFrame = 0;
            }
            return new Step(Vector2.Lerp(head.Position, head.To, (float)frame / head.Moves), StepKind.Move);
        }
        _steps.Dequeue();
        _dragFrame = 0;
        return new Step(head.To, StepKind.Release);
    }

    private enum StepKind { Press, Move, Hover, SecondaryClick, Release, Key, Char, Scroll, Idle, Drag }

    private readonly record struct Step(Vector2 Position, StepKind Kind, Key Key = Key.None, Key Modifier = Key.None, char Char = '\0', float Amount = 0,
        Vector2 To = default, int Moves = 0, bool Releases = true);
}
