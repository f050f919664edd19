using System.Numerics;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>Reads raylib's mouse, touch, keyboard and text input into the engine's snapshot.</summary>
/// <remarks>
/// raylib keeps only the mouse buttons' state per frame; once <see cref="HearButtonBetweenFrames"/> has put a listener on
/// the window, the primary button's presses and releases come from it instead, one a frame, so none is lost.
/// </remarks>
internal sealed class RaylibInput
{
    private readonly ButtonEdges _button = new();
    private bool _heard;
    private readonly TouchTracker _touches = new();
    private readonly int[] _ids = new int[TouchTracker.MaxTouches];
    private readonly Vector2[] _positions = new Vector2[TouchTracker.MaxTouches];

    /// <summary>Listens to the open window's button events between frames through the listener call
    /// <see cref="MouseButtonHook.Locate"/> found; false (and the button read once a frame) when it found none.</summary>
    public bool HearButtonBetweenFrames(nint setCallbackAddress) => _heard = MouseButtonHook.Install(setCallbackAddress, _button);

    /// <summary>Builds the key table and readies its lookups on the calling thread, so that the window's first poll does neither.</summary>
    public static void Prepare()
    {
        var pairs = KeyMap.Pairs;
        if (pairs.Count > 0) _ = KeyMap.ToEngine(pairs[0].Raylib);
    }

    /// <summary>Fills the snapshot; held keys are replaced, edges are added to what is there.</summary>
    public void Poll(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = GetMousePosition();
        if (_heard)
        {
            _button.Deliver(snapshot);
        }
        else
        {
            snapshot.PointerHeld = IsMouseButtonDown(MouseButton.Left);
            snapshot.PointerPressed |= IsMouseButtonPressed(MouseButton.Left);
            snapshot.PointerReleased |= IsMouseButtonReleased(MouseButton.Left);
        }
        snapshot.SecondaryPressed |= IsMouseButtonPressed(MouseButton.Right);
        snapshot.Scroll += GetMouseWheelMove();
        PollKeys(snapshot);
        PollText(snapshot);
        PollTouches(snapshot);
    }

    // Presses come from raylib's queue, which keeps a press and release that fall between two frames.
    private static void PollKeys(InputSnapshot snapshot)
    {
        snapshot.KeysHeld.Clear();
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Count; i++)
        {
            var (raylibKey, key) = pairs[i];
            if (IsKeyDown(raylibKey)) snapshot.KeysHeld.Add(key);
            if (KeyMap.Repeats(key) && IsKeyPressedRepeat(raylibKey)) AddPress(snapshot, key);
        }
        for (var raylibKey = GetKeyPressed(); raylibKey != 0; raylibKey = GetKeyPressed())
        {
            var key = KeyMap.ToEngine((KeyboardKey)raylibKey);
            if (key != Key.None) AddPress(snapshot, key);
        }
    }

    private static void AddPress(InputSnapshot snapshot, Key key)
    {
        if (!snapshot.KeysPressed.Contains(key)) snapshot.KeysPressed.Add(key);
    }

    private static void PollText(InputSnapshot snapshot)
    {
        for (var codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            if (codepoint < 32 || codepoint == 127 || codepoint > 0x10FFFF) continue;
            if (codepoint < 0x10000)
            {
                snapshot.Typed.Add((char)codepoint);
                continue;
            }
            var v = codepoint - 0x10000;
            snapshot.Typed.Add((char)(0xD800 + (v >> 10)));
            snapshot.Typed.Add((char)(0xDC00 + (v & 0x3FF)));
        }
    }

    // Desktop raylib mirrors the held mouse as touch point 0; only other points are real fingers.
    private void PollTouches(InputSnapshot snapshot)
    {
        var count = Math.Min(GetTouchPointCount(), TouchTracker.MaxTouches);
        if (count == 1 && (IsMouseButtonDown(MouseButton.Left) || snapshot.PointerHeld) && Vector2.DistanceSquared(GetTouchPosition(0), GetMousePosition()) < 0.25f) count = 0;
        for (var i = 0; i < count; i++)
        {
            _ids[i] = GetTouchPointId(i);
            _positions[i] = GetTouchPosition(i);
        }
        _touches.Update(_ids.AsSpan(0, count), _positions.AsSpan(0, count), snapshot.Touches);
    }
}
