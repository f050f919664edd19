using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The keyboard's way through the UI: Tab and Shift+Tab move a focus over the elements a player could press now,
/// Enter and Space press the focused one (or the main button when none has the focus), Escape presses the topmost
/// cancel button, the arrows step a focused element that takes them, and a button's shortcut key presses it.
/// </summary>
/// <remarks>
/// Runs right after the UI's pointer events. An element can take the focus when it handles submit or the arrows, is
/// active and interactable, and a press at its centre would reach it; one scrolled out of its scroll view counts when the view
/// itself is reachable, and focusing it scrolls it into view; an element that takes only the arrows (a slider) can take
/// the focus too. So the focus keeps to the topmost panel: what a panel's
/// backdrop covers cannot take it. The focus goes in reading order (rows top to bottom, each left to right). A press of
/// the pointer clears it, and so does its element becoming unreachable. Moving the focus leaves the event system's
/// selection alone; a press from the keyboard selects what it presses, as a press of the pointer does.
/// </remarks>
public sealed class KeyboardFocus
{
    private readonly World _world;
    private readonly List<Entry> _entries = new();
    private readonly List<GameObject> _reachable = new();
    private readonly List<Key> _taken = new();
    private GameObject? _focused;

    internal KeyboardFocus(World world) => _world = world;

    /// <summary>Whether the keys move and press the focus; off, the keys reach only the game's own behaviours.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The element with the keyboard focus, or null; one destroyed or deactivated reads as null.</summary>
    public GameObject? Focused => _focused is { IsDestroyed: false, ActiveInHierarchy: true } ? _focused : null;

    /// <summary>The focused element's rectangle in window pixels; empty when nothing has the focus.</summary>
    public Rect FocusedScreenRect => Focused?.GetComponent<RectTransform>()?.GetScreenRect() ?? default;

    /// <summary>True when the focus used the key this frame, so a behaviour that reads the same key leaves it alone.</summary>
    public bool Took(Key key) => _taken.Contains(key);

    /// <summary>The elements that can take the focus now, in reading order.</summary>
    public IReadOnlyList<GameObject> Reachable()
    {
        Collect();
        _reachable.Clear();
        foreach (var entry in _entries) _reachable.Add(entry.Target.GameObject);
        return _reachable;
    }

    /// <summary>Gives the focus to an element (scrolling it into view) or takes it away with null.</summary>
    public void Focus(GameObject? target)
    {
        _focused = target;
        if (target?.GetComponent<RectTransform>() is { } rect) target.GetComponentInParent<ScrollRect>()?.Reveal(rect);
    }

    /// <summary>Moves the focus to the next (+1) or previous (-1) reachable element, wrapping; false when there is none.</summary>
    public bool MoveFocus(int step)
    {
        Collect();
        if (_entries.Count == 0)
        {
            _focused = null;
            return false;
        }
        var at = IndexOf(Focused);
        var next = at < 0 ? (step > 0 ? 0 : _entries.Count - 1) : ((at + step) % _entries.Count + _entries.Count) % _entries.Count;
        Focus(_entries[next].Target.GameObject);
        return true;
    }

    /// <summary>Presses the focused element, or the reachable main button when nothing has the focus; false when there is neither.</summary>
    public bool Submit()
    {
        Collect();
        if (IndexOf(Focused) is var at and >= 0) return Press(_entries[at].Target);
        foreach (var entry in _entries)
        {
            if (entry.Target is Button { IsMain: true } main) return Press(main);
        }
        return false;
    }

    /// <summary>Presses the topmost reachable cancel button; false when there is none.</summary>
    public bool Cancel()
    {
        Collect();
        Button? topmost = null;
        var topmostOrder = -1;
        foreach (var entry in _entries)
        {
            if (entry.Target is not Button { IsCancel: true } cancel || entry.Order < topmostOrder) continue;
            topmost = cancel;
            topmostOrder = entry.Order;
        }
        return topmost is not null && Press(topmost);
    }

    internal void Process()
    {
        _taken.Clear();
        var input = _world.Input;
        if (input.PointerPressed) _focused = null;
        if (_focused is not null && (Focused is not { } focused || !TakesSubmit(focused) || !IsReachable(focused, out _))) _focused = null;
        if (!Enabled) return;
        var keys = input.KeysPressed;
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            var took = key switch
            {
                Key.Tab => MoveFocus(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1),
                Key.Enter or Key.Space => Submit(),
                Key.Escape => Cancel(),
                Key.Left or Key.Down => Step(-1),
                Key.Right or Key.Up => Step(1),
                Key.None => false,
                _ => PressShortcut(key),
            };
            if (took) _taken.Add(key);
        }
    }

    private bool PressShortcut(Key key)
    {
        Collect();
        foreach (var entry in _entries)
        {
            if (entry.Target is Button button && button.Shortcut == key) return Press(button);
        }
        return false;
    }

    // A press from the keyboard selects what it presses, as a press of the pointer does, so handlers that read the
    // selection to learn which element was pressed find it.
    private bool Press(Component target)
    {
        if (target is not ISubmitHandler handler) return false;
        if (target is Selectable) _world.Events.Selected = target.GameObject;
        handler.OnSubmit();
        return true;
    }

    private bool Step(int direction)
    {
        if (Focused?.GetComponent<IMoveHandler>() is not { } mover) return false;
        mover.OnMove(direction);
        return true;
    }

    private int IndexOf(GameObject? obj)
    {
        if (obj is null) return -1;
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Target.GameObject == obj) return i;
        }
        return -1;
    }

    // Every reachable element, in reading order; Order keeps the drawing order (later draws on top).
    private void Collect()
    {
        _entries.Clear();
        var canvases = _world.Events.Canvases;
        for (var i = 0; i < canvases.Count; i++) Walk(canvases[i].Transform);
        _entries.Sort(static (a, b) => a.Rect.Center.Y.CompareTo(b.Rect.Center.Y));
        var row = 0;
        var rowTop = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var lead = _entries[rowTop].Rect;
            var rect = _entries[i].Rect;
            if (i > rowTop && MathF.Abs(rect.Center.Y - lead.Center.Y) >= MathF.Min(rect.Height, lead.Height) * 0.5f)
            {
                row++;
                rowTop = i;
            }
            _entries[i] = _entries[i] with { Row = row };
        }
        _entries.Sort(static (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.Rect.Center.X.CompareTo(b.Rect.Center.X));
    }

    private void Walk(Transform t)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (ISubmitHandler or IMoveHandler) || !IsLive(components[i])) continue;
            if (IsReachable(t.GameObject, out var rect)) _entries.Add(new Entry(components[i], rect, _entries.Count, 0));
            break;
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (UiTree.IsUiChild(children[i], out _)) Walk(children[i]);
        }
    }

    private static bool TakesSubmit(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is (ISubmitHandler or IMoveHandler) && IsLive(components[i])) return true;
        }
        return false;
    }

    private static bool IsLive(Component c) =>
        !c.IsDestroyed && c.GameObject.ActiveInHierarchy && (c is not Behaviour b || b.Enabled) && (c is not Selectable s || s.IsInteractable());

    private bool IsReachable(GameObject obj, out Rect screen)
    {
        screen = obj.GetComponent<RectTransform>()?.GetScreenRect() ?? default;
        if (screen.Width <= 0 || screen.Height <= 0) return false;
        if (Reaches(screen.Center, obj)) return true;
        var scroll = obj.Transform.Parent?.GameObject.GetComponentInParent<ScrollRect>();
        return scroll is not null && Reaches(scroll.ViewRect.GetScreenRect().Center, scroll.GameObject);
    }

    private bool Reaches(Vector2 point, GameObject target)
    {
        var size = _world.Platform.ScreenSize;
        if (point.X < 0 || point.Y < 0 || point.X >= size.X || point.Y >= size.Y) return false;
        for (var t = _world.Events.Raycast(point)?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == target) return true;
        }
        return false;
    }

    private readonly record struct Entry(Component Target, Rect Rect, int Order, int Row);
}
