using System.Numerics;

namespace Engine.Input;

/// <summary>Phase of a touch in the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger touched down this frame.</summary>
    Began,
    /// <summary>The finger moved.</summary>
    Moved,
    /// <summary>The finger is down and still.</summary>
    Stationary,
    /// <summary>The finger lifted this frame.</summary>
    Ended,
    /// <summary>The system cancelled the touch.</summary>
    Canceled,
}

/// <summary>One finger on the screen, in window pixels (origin top left).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>The keys the game reads.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,
    Escape, Enter, Space, Backspace, Tab, Delete, Left, Right, Up, Down, Home, End, PageUp, PageDown, F11, LeftAlt, RightAlt,
    LeftShift, RightShift, LeftControl, RightControl,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}

/// <summary>What the platform saw of the player's input since the last frame; reused frame after frame.</summary>
public sealed class InputSnapshot
{
    /// <summary>Mouse position in window pixels.</summary>
    public Vector2 PointerPosition;

    /// <summary>The primary mouse button is down now.</summary>
    public bool PointerHeld;

    /// <summary>The primary mouse button went down since the last frame.</summary>
    public bool PointerPressed;

    /// <summary>The primary mouse button went up since the last frame.</summary>
    public bool PointerReleased;

    /// <summary>The secondary (right) mouse button went down since the last frame.</summary>
    public bool SecondaryPressed;

    /// <summary>Mouse wheel movement since the last frame; positive is away from the player.</summary>
    public float Scroll;

    /// <summary>Real touches, when the device has a touch screen; the mouse is not listed here.</summary>
    public readonly List<Touch> Touches = new();

    /// <summary>Keys down now.</summary>
    public readonly HashSet<Key> KeysHeld = new();

    /// <summary>Keys that went down since the last frame.</summary>
    public readonly List<Key> KeysPressed = new();

    /// <summary>Text typed since the last frame.</summary>
    public readonly List<char> Typed = new();

    /// <summary>Clears the edge events, keeping what is held.</summary>
    public void ClearEdges()
    {
        PointerPressed = false;
        PointerReleased = false;
        SecondaryPressed = false;
        Scroll = 0;
        Touches.Clear();
        KeysPressed.Clear();
        Typed.Clear();
    }
}
