using Engine.Input;

namespace Engine.Raylib.Input;

/// <summary>
/// The primary button's presses and releases in the order the window system reported them, handed to the game one a
/// frame: a press and release that fell between two frames is still a click, and two quick clicks are two.
/// </summary>
internal sealed class ButtonEdges
{
    /// <summary>Most edges kept waiting; beyond that the oldest are dropped, so a flood cannot keep the game behind.</summary>
    public const int MaxWaiting = 64;

    private readonly Queue<bool> _edges = new();
    private bool _held;
    private bool _last;

    /// <summary>Records the button going down or up; a repeat of the state it is in already is no edge.</summary>
    public void Record(bool down)
    {
        if (down == _last) return;
        _last = down;
        if (_edges.Count == MaxWaiting)
        {
            _held = _edges.Dequeue();
            if (_edges.Count > 0) _held = _edges.Dequeue();
        }
        _edges.Enqueue(down);
    }

    /// <summary>Puts the next edge, if any, into the snapshot, with the button state it leaves.</summary>
    public void Deliver(InputSnapshot snapshot)
    {
        if (_edges.TryDequeue(out var down))
        {
            _held = down;
            if (down) snapshot.PointerPressed = true;
            else snapshot.PointerReleased = true;
        }
        snapshot.PointerHeld = _held;
    }
}
