using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Office;

/// <summary>Keeps a speech bubble over its speaker's head: the head is projected with the camera each frame and the bubble kept on screen.</summary>
/// <remarks>The bubble's rectangle is its card, anchored at the canvas's top-left with its pivot at the card's bottom centre; the tail hangs below it and points at the head.</remarks>
public sealed class SpeechBubble : Behaviour
{
    /// <summary>Canvas units between the card's bottom edge and the head point, where the tail's tip is.</summary>
    public const float TailReach = 30f;

    /// <summary>The point above the speaker's head that the tail points at.</summary>
    public Transform? anchor;

    /// <summary>The camera that sees the speaker; the main camera when unset.</summary>
    public Camera? viewCamera;

    /// <summary>The tail under the card; it slides along the card's edge to keep pointing at the head.</summary>
    public RectTransform? tail;

    /// <summary>Smallest distance in canvas units between the card and the canvas's edges.</summary>
    public float margin = 24f;

    private RectTransform? _rect;

    /// <summary>The head point in canvas units (top-left origin, y down) as last projected.</summary>
    public Vector2 HeadPoint { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable() => Place();

    /// <inheritdoc />
    protected override void LateUpdate() => Place();

    /// <summary>Moves the card next to the speaker's head as the camera sees it now, kept inside the canvas.</summary>
    public void Place()
    {
        if (anchor is null || anchor.IsDestroyed) return;
        var camera = viewCamera ?? World.MainCamera;
        _rect ??= RectTransform.Ensure(GameObject);
        var canvas = _rect.Canvas;
        if (camera is null || canvas is null) return;
        var screen = camera.WorldToScreenPoint(anchor.Position);
        // Behind the camera the projection mirrors; the bubble stays where it was.
        if (screen.Z <= 0f) return;
        HeadPoint = new Vector2(screen.X, screen.Y) / canvas.Scale;

        var card = _rect.SizeDelta;
        var room = canvas.Size;
        var x = Clamp(HeadPoint.X, margin + card.X * 0.5f, room.X - margin - card.X * 0.5f);
        var y = Clamp(HeadPoint.Y - TailReach, margin + card.Y, room.Y - margin - TailReach);
        _rect.AnchoredPosition = new Vector2(x, y);
        if (tail is not null)
        {
            var inset = card.X * 0.5f - 2f * TailReach;
            tail.AnchoredPosition = new Vector2(Clamp(HeadPoint.X - x, -inset, inset), tail.AnchoredPosition.Y);
        }
    }

    // Unlike Math.Clamp, a canvas narrower than the card centres it instead of throwing.
    private static float Clamp(float value, float min, float max) => max < min ? (min + max) * 0.5f : Math.Clamp(value, min, max);
}
