using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A scroll view: its content moves inside a clipping viewport when dragged or wheeled, clamped to the content's edges.</summary>
/// <remarks>
/// Normalised position: horizontal 0 shows the content's left end and 1 its right end; vertical 1 shows the
/// top and 0 the bottom, as in common engines. Content no larger than the viewport along a scrolling axis sits
/// where its pivot puts it (0 at the start, 0.5 centred, 1 at the end) and reads 0 horizontally, 1 vertically.
/// After a drag the content coasts on (inertia), keeping <see cref="DecelerationRate"/> of its speed each
/// second, in unscaled time.
/// </remarks>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float Epsilon = 0.001f;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousContent;
    private bool _hasPrevious;

    /// <summary>The moving content, usually a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own rectangle when null. Give it a <see cref="RectMask"/> to clip.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Scrolls left and right.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Keeps moving after a drag ends, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units scrolled per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True while the player drags the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The viewport in use.</summary>
    public RectTransform ViewRect => Viewport ?? RectTransform.Ensure(GameObject);

    /// <summary>Scroll position 0..1 on both axes (horizontal 0 = left, vertical 1 = top); setting clamps to 0..1.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>Horizontal scroll position: 0 shows the left end, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var content, out var view)) return 0f;
            var hidden = content.Width - view.Width;
            return hidden <= Epsilon ? 0f : Math.Clamp((view.X - content.X) / hidden, 0f, 1f);
        }
        set
        {
            if (!Bounds(out var content, out var view)) return;
            var hidden = MathF.Max(0f, content.Width - view.Width);
            var left = view.X - Math.Clamp(value, 0f, 1f) * hidden;
            MoveContent(new Vector2(left - content.X, 0));
        }
    }

    /// <summary>Vertical scroll position: 1 shows the top, 0 the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var content, out var view)) return 1f;
            var hidden = content.Height - view.Height;
            return hidden <= Epsilon ? 1f : Math.Clamp(1f - (view.Y - content.Y) / hidden, 0f, 1f);
        }
        set
        {
            if (!Bounds(out var content, out var view)) return;
            var hidden = MathF.Max(0f, content.Height - view.Height);
            var top = view.Y - (1f - Math.Clamp(value, 0f, 1f)) * hidden;
            MoveContent(new Vector2(0, top - content.Y));
        }
    }

    /// <summary>Stops any coasting.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Scrolls the least distance that shows the whole of an element of the content, along the scrolling axes.</summary>
    public void Reveal(RectTransform element)
    {
        if (!Bounds(out _, out var view)) return;
        var shown = element.Rect;
        var move = new Vector2(
            Horizontal ? RevealOffset(shown.X, shown.Right, view.X, view.Right) : 0f,
            Vertical ? RevealOffset(shown.Y, shown.Bottom, view.Y, view.Bottom) : 0f);
        if (move == Vector2.Zero) return;
        Velocity = Vector2.Zero;
        MoveContent(move);
    }

    private static float RevealOffset(float start, float end, float viewStart, float viewEnd) =>
        start < viewStart ? viewStart - start : end > viewEnd ? viewEnd - end : 0f;

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || eventData.Button != PointerButton.Left) return;
        IsDragging = true;
        _pointerStart = PointerInContentParent(eventData.Position);
        _contentStart = Content.AnchoredPosition;
        _hasPrevious = false;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null) return;
        var moved = PointerInContentParent(eventData.Position) - _pointerStart;
        var position = Content.AnchoredPosition;
        if (Horizontal) position.X = _contentStart.X + moved.X;
        if (Vertical) position.Y = _contentStart.Y + moved.Y;
        Content.AnchoredPosition = position;
        Clamp();
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null) return;
        var amount = eventData.ScrollDelta.Y * ScrollSensitivity;
        if (Vertical) MoveContent(new Vector2(0, amount));
        else if (Horizontal) MoveContent(new Vector2(amount, 0));
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        RectTransform.Ensure(GameObject);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
        _hasPrevious = false;
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        var dt = World.Clock.UnscaledDeltaTime;
        if (!IsDragging && Inertia && Velocity != Vector2.Zero && dt > 0)
        {
            var v = Velocity;
            if (!Horizontal) v.X = 0;
            if (!Vertical) v.Y = 0;
            MoveContent(v * dt);
            v *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(v.X) < 1f) v.X = 0;
            if (MathF.Abs(v.Y) < 1f) v.Y = 0;
            Velocity = v;
        }
        else if (!IsDragging && !Inertia)
        {
            Velocity = Vector2.Zero;
        }
        Clamp();
        var now = Content.CanvasPosition;
        if (IsDragging && dt > 0 && _hasPrevious)
        {
            var measured = (now - _previousContent) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }
        _previousContent = now;
        _hasPrevious = true;
    }

    /// <summary>Moves the content by a distance in canvas units, then keeps it inside its limits.</summary>
    private void MoveContent(Vector2 canvasDelta)
    {
        if (Content is null) return;
        var parent = Content.ParentRect;
        var local = canvasDelta;
        if (parent is not null && parent.GetLayout(out _, out var toCanvas) && Matrix3x2.Invert(toCanvas, out var toParent))
            local = Vector2.TransformNormal(canvasDelta, toParent);
        Content.AnchoredPosition += local;
        Clamp();
    }

    /// <summary>Pulls the content back so no gap shows at its edges, along the scrolling axes; zeroes the speed along an axis that hit a limit.</summary>
    private void Clamp()
    {
        if (!Bounds(out var content, out var view)) return;
        var pivot = Content!.Pivot;
        var offset = new Vector2(
            Horizontal ? ClampOffset(content.X, content.Width, view.X, view.Width, pivot.X) : 0f,
            Vertical ? ClampOffset(content.Y, content.Height, view.Y, view.Height, pivot.Y) : 0f);
        if (MathF.Abs(offset.X) <= Epsilon && MathF.Abs(offset.Y) <= Epsilon) return;
        var v = Velocity;
        if (MathF.Abs(offset.X) > Epsilon) v.X = 0;
        if (MathF.Abs(offset.Y) > Epsilon) v.Y = 0;
        Velocity = v;
        var parent = Content.ParentRect;
        if (parent is not null && parent.GetLayout(out _, out var toCanvas) && Matrix3x2.Invert(toCanvas, out var toParent))
            offset = Vector2.TransformNormal(offset, toParent);
        Content.AnchoredPosition += offset;
    }

    /// <summary>How far content must move to stay in bounds; content shorter than the view sits where its pivot puts it (0 start, 1 end).</summary>
    private static float ClampOffset(float start, float length, float viewStart, float viewLength, float pivot)
    {
        if (length <= viewLength) return viewStart + (viewLength - length) * pivot - start;
        if (start > viewStart) return viewStart - start;
        var end = start + length;
        var viewEnd = viewStart + viewLength;
        return end < viewEnd ? viewEnd - end : 0f;
    }

    private bool Bounds(out Rect content, out Rect view)
    {
        content = default;
        view = default;
        if (Content is null) return false;
        Content.GetComponent<LayoutGroup>()?.Layout();
        content = Content.Rect;
        view = ViewRect.Rect;
        return true;
    }

    private Vector2 PointerInContentParent(Vector2 screen)
    {
        var canvas = Content!.Canvas;
        var point = canvas?.ScreenToCanvas(screen) ?? screen;
        var parent = Content.ParentRect;
        if (parent is not null && parent.GetLayout(out _, out var toCanvas) && Matrix3x2.Invert(toCanvas, out var toParent))
            return Vector2.Transform(point, toParent);
        return point;
    }
}
