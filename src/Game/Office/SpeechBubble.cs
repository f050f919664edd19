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

    /// <summary>Canvas units the name tag reaches above the card's top edge; the bubble keeps it on screen too.</summary>
    public float tagOverhang;

    /// <summary>The speech text, which the card is sized around; its insets are <see cref="TextInsets"/>.</summary>
    public Text? speech;

    /// <summary>The card's largest size in canvas units: long lines wrap at its width.</summary>
    public Vector2 maxCard = new(780, 250);

    /// <summary>The card's smallest size in canvas units, wide enough for the name tag.</summary>
    public Vector2 minCard = new(380, 120);

    /// <summary>Space between the card's edges and the speech text: left, top, right, bottom.</summary>
    public Padding TextInsets = new(40, 48, 40, 26);

    private RectTransform? _rect;
    private Canvas? _canvas;
    private Camera? _camera;

    /// <summary>The head point in canvas units (top-left origin, y down) as last projected.</summary>
    public Vector2 HeadPoint { get; private set; }

    protected override void OnEnable() => Place();

    /// <summary>Sizes the card around a whole line before it is typed, so it neither grows while typing nor dwarfs a short line.</summary>
    public void FitTo(string line)
    {
        _rect ??= RectTransform.Ensure(GameObject);
        if (speech is null) return;
        var across = TextInsets.Left + TextInsets.Right;
        var down = TextInsets.Top + TextInsets.Bottom;
        var text = speech.Measure(line, maxCard.X - across);
        var size = new Vector2(text.X + across, text.Y + down);
        _rect.SizeDelta = Vector2.Clamp(size, minCard, maxCard);
        Place();
    }

    protected override void LateUpdate() => Place();

    /// <summary>Moves the card next to the speaker's head as the camera sees it now, kept inside the canvas.</summary>
    public void Place()
    {
        if (anchor is null || anchor.IsDestroyed) return;
        // The camera and canvas are looked up once: the office keeps both for the bubble's whole life.
        if (_camera is null || _camera.IsDestroyed) _camera = viewCamera ?? World.MainCamera;
        _rect ??= RectTransform.Ensure(GameObject);
        _canvas ??= _rect.Canvas;
        var camera = _camera;
        var canvas = _canvas;
        if (camera is null || canvas is null) return;
        var screen = camera.WorldToScreenPoint(anchor.Position);
        // Behind the camera the projection mirrors; the bubble stays where it was.
        if (screen.Z <= 0f) return;
        HeadPoint = new Vector2(screen.X, screen.Y) / canvas.Scale;

        var card = _rect.SizeDelta;
        var room = canvas.Size;
        var x = Clamp(HeadPoint.X, margin + card.X * 0.5f, room.X - margin - card.X * 0.5f);
        var y = Clamp(HeadPoint.Y - TailReach, margin + tagOverhang + card.Y, room.Y - margin - TailReach);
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
