using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The buttons of a pointer.</summary>
public enum PointerButton
{
    /// <summary>The primary button, or a finger.</summary>
    Left,
    /// <summary>The secondary button.</summary>
    Right,
    /// <summary>The middle button.</summary>
    Middle,
}

/// <summary>The state of the pointer handed to UI event handlers; one instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer position in window pixels (origin top-left).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began, in window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The element that received the current press (its down or click handler), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The UI object under the pointer when the current press began, or null.</summary>
    public GameObject? PressRaycast { get; internal set; }

    /// <summary>The element that gets the current drag, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost UI raycast target under the pointer this frame, or null.</summary>
    public GameObject? CurrentRaycast { get; internal set; }

    /// <summary>The button that made the press.</summary>
    public PointerButton Button { get; internal set; }

    /// <summary>Clicks in quick succession on the same element: 1 for a single click, 2 for a double click.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Real time of the last click, in seconds since start.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>True while a drag is in progress.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>False once the press has been dragged, so its release is no click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Wheel movement this frame; positive is away from the player.</summary>
    public Vector2 ScrollDelta { get; internal set; }
}
