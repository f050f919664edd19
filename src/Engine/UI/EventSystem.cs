using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Delivers the pointer to UI elements each frame: hover, press, click, drag and wheel; tracks the selected element.</summary>
/// <remarks>
/// Runs right after input and before object pointer events. Hits are found on every active canvas, highest
/// <see cref="Canvas.SortOrder"/> first and the last-drawn element first within a canvas, among active graphics
/// that are raycast targets, inside every <see cref="RectMask"/> above them and not under a
/// <see cref="CanvasGroup"/> that lets the pointer through. An event goes to the nearest object up the
/// hierarchy from the hit that handles it, to every enabled handler on that object. A press selects the nearest
/// selectable (when interactable) or clears the selection, before any handler or object pointer event sees the
/// press. A press becomes a drag once the pointer has moved <see cref="DragThreshold"/> canvas units; a drag
/// takes the gesture from the pressed element, so its release is no click.
/// </remarks>
public sealed class EventSystem
{
    private const double DoubleClickSeconds = 0.3;
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<GameObject> _hovered = new();
    private readonly PointerEventData _data = new();
    private GameObject? _selected;
    private GameObject? _hoverTarget;
    private Canvas? _pressCanvas;
    private bool _pressing;
    private GameObject? _lastClickTarget;
    private double _lastPressTime = double.NegativeInfinity;

    internal EventSystem(World world) => _world = world;

    /// <summary>True when the pointer is over a UI raycast target this frame.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>True when this frame's press landed on a UI raycast target; object pointer events leave such a press alone.</summary>
    public bool PressTakenByUI { get; private set; }

    /// <summary>The selected element, or null; a destroyed element reads as null.</summary>
    public GameObject? Selected
    {
        get => _selected is { IsDestroyed: false } ? _selected : null;
        set => _selected = value;
    }

    /// <summary>The topmost UI raycast target under the pointer this frame, or null.</summary>
    public GameObject? Hovered => _data.CurrentRaycast;

    /// <summary>True while a drag is in progress.</summary>
    public bool IsDragging => _data.Dragging;

    /// <summary>How far the pointer must move, in canvas units, before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer state handed to handlers (one instance, reused).</summary>
    public PointerEventData Pointer => _data;

    /// <summary>The active canvases in drawing order: lowest sort order first, ties in the order they were made.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _sorted;
        }
    }

    /// <summary>The topmost UI raycast target at a window position, or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        SortCanvases();
        return RaycastSorted(screen);
    }

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void Process()
    {
        var input = _world.Input;
        PressTakenByUI = false;
        SortCanvases();
        _data.Position = input.PointerPosition;
        _data.Delta = input.PointerDelta;
        _data.ScrollDelta = new Vector2(0, input.Scroll);
        var hit = RaycastSorted(input.PointerPosition);
        _data.CurrentRaycast = hit;
        IsPointerOverUI = hit is not null;
        UpdateHover(hit);
        if (input.PointerPressed) BeginPress(hit);
        if (_pressing) ProcessDrag();
        if (input.PointerReleased || (_pressing && !input.PointerHeld && !input.PointerPressed)) EndPress(hit);
        if (input.Scroll != 0 && hit is not null) DeliverUp(hit, EventKind.Scroll);
    }

    private void BeginPress(GameObject? hit)
    {
        if (_pressing) EndPress(hit);
        _pressing = true;
        _data.Button = PointerButton.Left;
        _data.PressPosition = _data.Position;
        _data.PressRaycast = hit;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        PressTakenByUI = hit is not null;
        _pressCanvas = hit?.GetComponentInParent<Canvas>();

        var selectable = hit is null ? null : FindSelectable(hit);
        _selected = selectable is not null && selectable.IsInteractable() ? selectable.GameObject : null;

        var pressed = hit is null ? null : DeliverUp(hit, EventKind.Down) ?? FindHandler(hit, EventKind.Click);
        var now = _world.Clock.RealTime;
        _data.ClickCount = pressed is not null && pressed == _lastClickTarget && now - _lastPressTime < DoubleClickSeconds ? _data.ClickCount + 1 : 1;
        _lastPressTime = now;
        _lastClickTarget = pressed;
        _data.PointerPress = pressed;

        _data.PointerDrag = hit is null ? null : FindHandler(hit, EventKind.Drag);
        if (_data.PointerDrag is not null) Deliver(_data.PointerDrag, EventKind.InitializeDrag);
    }

    private void ProcessDrag()
    {
        var drag = _data.PointerDrag;
        if (drag is null) return;
        if (!_data.Dragging)
        {
            var scale = _pressCanvas?.Scale ?? 1f;
            if (Vector2.Distance(_data.Position, _data.PressPosition) < DragThreshold * scale) return;
            if (_data.PointerPress is { } press && press != drag)
            {
                Deliver(press, EventKind.Up);
                _data.PointerPress = null;
            }
            _data.EligibleForClick = false;
            _data.Dragging = true;
            Deliver(drag, EventKind.BeginDrag);
        }
        if (_data.Delta != Vector2.Zero) Deliver(drag, EventKind.Drag);
    }

    private void EndPress(GameObject? hit)
    {
        var press = _data.PointerPress;
        if (press is not null) Deliver(press, EventKind.Up);
        if (press is not null && _data.EligibleForClick && hit is not null && FindHandler(hit, EventKind.Click) == press)
        {
            _data.ClickTime = _world.Clock.RealTime;
            Deliver(press, EventKind.Click);
        }
        if (_data.Dragging && _data.PointerDrag is { } drag) Deliver(drag, EventKind.EndDrag);
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _data.EligibleForClick = false;
        _pressCanvas = null;
        _pressing = false;
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it reached, below their common ancestor.</summary>
    private void UpdateHover(GameObject? hit)
    {
        if (hit == _hoverTarget) return;
        GameObject? common = null;
        for (var t = hit?.Transform; t is not null && common is null; t = t.Parent)
        {
            if (_hovered.Contains(t.GameObject)) common = t.GameObject;
        }
        for (var i = 0; i < _hovered.Count; i++)
        {
            var obj = _hovered[i];
            if (obj == common) break;
            Deliver(obj, EventKind.Exit);
        }
        _hovered.Clear();
        var entering = true;
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var obj = t.GameObject;
            if (obj == common) entering = false;
            if (entering) Deliver(obj, EventKind.Enter);
            _hovered.Add(obj);
        }
        _hoverTarget = hit;
    }

    private void SortCanvases()
    {
        _sorted.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActive) continue;
            var at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].SortOrder > canvas.SortOrder) at--;
            _sorted.Insert(at, canvas);
        }
    }

    private GameObject? RaycastSorted(Vector2 screen)
    {
        for (var i = _sorted.Count - 1; i >= 0; i--)
        {
            var canvas = _sorted[i];
            var point = canvas.ScreenToCanvas(screen);
            var hit = HitTest(canvas.Transform, canvas.Rect, Matrix3x2.Identity, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static GameObject? HitTest(Transform t, in Rect rect, in Matrix3x2 toCanvas, Vector2 point)
    {
        var obj = t.GameObject;
        if (obj.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return null;
        if (!Matrix3x2.Invert(toCanvas, out var toLocal)) return null;
        var inside = rect.Contains(Vector2.Transform(point, toLocal));
        if (!inside && obj.GetComponent<RectMask>() is { IsClipping: true }) return null;
        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!UiTree.IsUiChild(child, out var rt)) continue;
            rt.Place(rect, out var childRect, out var toParent);
            var hit = HitTest(child, childRect, toParent * toCanvas, point);
            if (hit is not null) return hit;
        }
        return inside && HasRaycastTarget(obj) ? obj : null;
    }

    private static bool HasRaycastTarget(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled) return true;
        }
        return false;
    }

    private static Selectable? FindSelectable(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Selectable s && s.IsActiveAndEnabled) return s;
            }
        }
        return null;
    }

    private GameObject? DeliverUp(GameObject start, EventKind kind)
    {
        var target = FindHandler(start, kind);
        if (target is not null) Deliver(target, kind);
        return target;
    }

    private static GameObject? FindHandler(GameObject start, EventKind kind)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (IsLive(c) && Handles(c, kind)) return t.GameObject;
            }
        }
        return null;
    }

    private void Deliver(GameObject target, EventKind kind)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!IsLive(c)) continue;
            switch (kind)
            {
                case EventKind.Down when c is IPointerDownHandler h: h.OnPointerDown(_data); break;
                case EventKind.Up when c is IPointerUpHandler h: h.OnPointerUp(_data); break;
                case EventKind.Click when c is IPointerClickHandler h: h.OnPointerClick(_data); break;
                case EventKind.InitializeDrag when c is IInitializePotentialDragHandler h: h.OnInitializePotentialDrag(_data); break;
                case EventKind.BeginDrag when c is IBeginDragHandler h: h.OnBeginDrag(_data); break;
                case EventKind.Drag when c is IDragHandler h: h.OnDrag(_data); break;
                case EventKind.EndDrag when c is IEndDragHandler h: h.OnEndDrag(_data); break;
                case EventKind.Enter when c is IPointerEnterHandler h: h.OnPointerEnter(_data); break;
                case EventKind.Exit when c is IPointerExitHandler h: h.OnPointerExit(_data); break;
                case EventKind.Scroll when c is IScrollHandler h: h.OnScroll(_data); break;
            }
        }
    }

    private static bool Handles(Component c, EventKind kind) => kind switch
    {
        EventKind.Down => c is IPointerDownHandler,
        EventKind.Up => c is IPointerUpHandler,
        EventKind.Click => c is IPointerClickHandler,
        EventKind.InitializeDrag => c is IInitializePotentialDragHandler,
        EventKind.BeginDrag => c is IBeginDragHandler,
        EventKind.Drag => c is IDragHandler,
        EventKind.EndDrag => c is IEndDragHandler,
        EventKind.Enter => c is IPointerEnterHandler,
        EventKind.Exit => c is IPointerExitHandler,
        EventKind.Scroll => c is IScrollHandler,
        _ => false,
    };

    private static bool IsLive(Component c) =>
        !c.IsDestroyed && c.GameObject.ActiveInHierarchy && (c is not Behaviour b || b.Enabled);

    private enum EventKind { Down, Up, Click, InitializeDrag, BeginDrag, Drag, EndDrag, Enter, Exit, Scroll }
}
