using System.Numerics;

namespace Engine.Input;

/// <summary>The player's input as scripts read it this frame; the mouse counts as one finger.</summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = new();
    private readonly HashSet<Key> _held = new();
    private readonly List<Key> _pressed = new();
    private readonly List<char> _typed = new();
    private Vector2 _lastPointer;
    private bool _mouseFinger;

    /// <summary>Pointer position in window pixels (origin top left).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The pointer is down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel movement this frame.</summary>
    public float Scroll { get; private set; }

    /// <summary>The secondary (right) mouse button went down this frame.</summary>
    public bool SecondaryPressed { get; private set; }

    /// <summary>Number of fingers down, the mouse counting as one while its button is held.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>The finger at an index.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>True while the key is down.</summary>
    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => _pressed.Contains(key);

    /// <summary>Keys that went down this frame, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => _pressed;

    /// <summary>Text typed this frame.</summary>
    public IReadOnlyList<char> Typed => _typed;

    /// <summary>Takes in the platform's snapshot for a new frame.</summary>
    public void BeginFrame(InputSnapshot s)
    {
        PointerDelta = s.PointerPosition - _lastPointer;
        _lastPointer = s.PointerPosition;
        PointerPosition = s.PointerPosition;
        PointerPressed = s.PointerPressed;
        PointerReleased = s.PointerReleased;
        PointerHeld = s.PointerHeld;
        Scroll = s.Scroll;
        SecondaryPressed = s.SecondaryPressed;
        _held.Clear();
        _held.UnionWith(s.KeysHeld);
        _pressed.Clear();
        _pressed.AddRange(s.KeysPressed);
        _typed.Clear();
        _typed.AddRange(s.Typed);
        _touches.Clear();
        if (s.Touches.Count > 0)
        {
            _touches.AddRange(s.Touches);
            _mouseFinger = false;
            return;
        }
        if (s.PointerPressed)
        {
            _touches.Add(new Touch(0, PointerPosition, Vector2.Zero, TouchPhase.Began));
            _mouseFinger = !s.PointerReleased;
            if (s.PointerReleased) _touches[0] = _touches[0] with { Phase = TouchPhase.Began };
        }
        else if (_mouseFinger)
        {
            var phase = s.PointerReleased || !s.PointerHeld ? TouchPhase.Ended
                : PointerDelta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches.Add(new Touch(0, PointerPosition, PointerDelta, phase));
            if (phase == TouchPhase.Ended) _mouseFinger = false;
        }
    }
}
