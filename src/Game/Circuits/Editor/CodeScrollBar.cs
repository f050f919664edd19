using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Circuits.Editor;

/// <summary>
/// A scroll bar of the code view along one axis: a thumb whose length is the view's share of the typed code and whose
/// place says how far it has scrolled, shown only while the code is longer than the view. Dragging the thumb, or the
/// track where the thumb should go, scrolls the code.
/// </summary>
/// <remarks>Sits on the track; the code view hands it the sizes each frame and it moves the thumb only when they change.</remarks>
public sealed class CodeScrollBar : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>True for the bar at the right that scrolls up and down; false for the one at the bottom.</summary>
    public bool Vertical;

    /// <summary>The thumb, a child of the track.</summary>
    public RectTransform Thumb = null!;

    /// <summary>The scrolled code, moved by a drag on the bar.</summary>
    public RectTransform Content = null!;

    /// <summary>The thumb's least length in canvas units, so it stays easy to grab on a long sketch.</summary>
    public float MinThumb = 56f;

    private float _view = -1f;
    private float _content = -1f;
    private float _offset = -1f;
    private float _track = -1f;
    private float _grab;

    /// <summary>The track the thumb moves along: the bar's own rectangle.</summary>
    public RectTransform Track => RectTransform.Ensure(GameObject);

    /// <summary>True while the player drags the bar.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The thumb's start and length along the track, in canvas units; no length while the bar is hidden.</summary>
    public (float Start, float Length) ThumbPlace { get; private set; }

    /// <summary>Places the thumb for a view onto content scrolled by an offset (all along the bar's axis).</summary>
    public void Show(float view, float content, float offset)
    {
        var track = Along(Track.LocalRect.Size);
        if (view == _view && content == _content && offset == _offset && track == _track) return;
        _view = view;
        _content = content;
        _offset = offset;
        _track = track;
        ThumbPlace = ScrollThumb.Place(view, content, offset, track, MinThumb);
        var shown = ThumbPlace.Length > 0f;
        if (GameObject.ActiveSelf != shown) GameObject.SetActive(shown);
        if (!shown) return;
        Thumb.AnchoredPosition = Vertical ? new Vector2(0, ThumbPlace.Start) : new Vector2(ThumbPlace.Start, 0);
        Thumb.SizeDelta = Vertical ? new Vector2(0, ThumbPlace.Length) : new Vector2(ThumbPlace.Length, 0);
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || ThumbPlace.Length <= 0f) return;
        var at = PointerAlong(eventData.Position);
        var (start, length) = ThumbPlace;
        // A grab on the thumb keeps its hold; one on the track brings the thumb's middle there.
        _grab = at >= start && at <= start + length ? at - start : length * 0.5f;
        IsDragging = true;
        MoveTo(at);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (IsDragging) MoveTo(PointerAlong(eventData.Position));
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <inheritdoc />
    protected override void OnDisable() => IsDragging = false;

    private void MoveTo(float pointer)
    {
        var offset = ScrollThumb.OffsetAt(pointer - _grab, _view, _content, _track, ThumbPlace.Length);
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = Vertical ? new Vector2(position.X, -offset) : new Vector2(-offset, position.Y);
    }

    // The pointer's distance from the track's start in the track's canvas units.
    private float PointerAlong(Vector2 screen)
    {
        var rect = Track.GetScreenRect();
        var screenLength = Along(rect.Size);
        if (screenLength <= 0f) return 0f;
        var fromStart = Vertical ? screen.Y - rect.Y : screen.X - rect.X;
        return fromStart * _track / screenLength;
    }

    private float Along(Vector2 size) => Vertical ? size.Y : size.X;
}
