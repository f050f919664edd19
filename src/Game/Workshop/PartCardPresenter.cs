using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Practice;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.UI;
using static CircuitWorkshop.Ui.Anchors;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// Shows a part's card when the pointer has rested half a second on a scroller cell or a placed piece, or at once on a
/// right click there, or when the keyboard focus has rested as long on a scroller cell: the part's picture, catalogue
/// name and description and its job in this circuit. The card goes when the pointer or the focus leaves the part or a
/// press or drag begins, or when a message comes up over it and it finds no clear place beside the pointer.
/// </summary>
public sealed class PartCardPresenter : Behaviour
{
    /// <summary>Real seconds the pointer rests on a part before its card shows.</summary>
    public const double RestSeconds = 0.5;

    /// <summary>Canvas units between the pointer and the card.</summary>
    public const float Offset = 30f;

    private const float Gap = 16f;

    public PartCard? card;

    public GameManager? manager;

    private readonly PlacedPartPicker _picker = new();
    private (string Group, string? Piece)? _resting;
    private (string Group, string? Piece)? _shown;
    private (string Group, string? Piece)? _pressed;
    private readonly List<RectTransform> _keepClear = [];
    private double _restSince;
    private Vector2 _anchor;

    /// <summary>The group and piece whose card shows now, or null.</summary>
    public (string Group, string? Piece)? Shown => card is { GameObject.ActiveSelf: true } ? _shown : null;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (card is null) return;
        var input = World.Input;
        if (input.PointerHeld || World.Events.IsDragging)
        {
            Hide();
            _resting = null;
            // A part just pressed (the supply's button, a lever) shows no card until the pointer has left it.
            if (input.PointerPressed) _pressed = Under();
            return;
        }
        var target = Under();
        if (target != _pressed) _pressed = null;
        if (Shown is not null && CoversKeptClear()) MakeWay();
        if (target != _resting)
        {
            _resting = target;
            _restSince = World.Clock.RealTime;
            if (target != _shown) Hide();
        }
        if (target is null) return;
        if (input.SecondaryPressed || (Shown is null && _pressed is null && World.Clock.RealTime - _restSince >= RestSeconds)) Show(target.Value.Group, target.Value.Piece);
    }

    /// <summary>Fills the card for a part (a group, and a piece when it is a placed one) and shows it beside the pointer.</summary>
    public void Show(string group, string? piece)
    {
        if (card is null) return;
        var index = GlobalValues.nameToIndex(group);
        if (index < 0) return;
        var data = GlobalValues.components[index];
        var renders = manager?.renders ?? [];
        card.picture.Sprite = index < renders.Length ? renders[index] : null;
        card.name.Content = data.name;
        var several = piece is not null && manager?.CurrLevel?.GetChild(0).Find(group) is { ChildCount: > 1 };
        card.piece.GameObject.SetActive(several);
        card.piece.Content = several ? piece! : "";
        card.about.Content = data.description;
        card.job.Content = CircuitTable.Of(PracticeBench.WorkshopCircuit).Sheet.Job(group, piece);
        card.caption.GameObject.SetActive(card.job.Content.Length > 0);
        Layout();
        Place();
        card.GameObject.SetActive(true);
        _shown = (group, piece);
    }

    /// <summary>Names controls the card must not cover while they are shown, such as the test's close-up or a message
    /// box: one that comes up over a shown card moves the card, or hides it until the pointer has left the part.</summary>
    public void KeepClear(RectTransform control) => _keepClear.Add(control);

    /// <summary>Hides the card.</summary>
    public void Hide()
    {
        if (card is not null && card.GameObject.ActiveSelf) card.GameObject.SetActive(false);
        _shown = null;
    }

    // The part under the pointer: a scroller cell on the UI, else a placed piece on the board; else the focused cell.
    // The card is placed beside the pointer, or beside the focused cell.
    private (string Group, string? Piece)? Under()
    {
        var pointer = World.Input.PointerPosition;
        _anchor = pointer;
        if (CellOf(World.Events.Hovered) is { } hovered)
        {
            // Above the cell, so the card leaves the scroller's row in view.
            _anchor = pointer with { Y = RectTransform.Ensure(hovered.GameObject).GetScreenRect().Y };
            return (hovered.nameString, null);
        }
        if (CellOf(World.Focus.Focused) is { } focused)
        {
            var rect = RectTransform.Ensure(focused.GameObject).GetScreenRect();
            _anchor = new Vector2(rect.Center.X, rect.Y);
            return (focused.nameString, null);
        }
        if (World.Events.IsPointerOverUI) return null;
        var picked = _picker.PickAgain(World, manager?.CurrLevel, pointer);
        return picked is { } p ? (p.Group, p.Piece) : null;
    }

    private static ContentItemAssembling? CellOf(GameObject? element)
    {
        for (var t = element?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ContentItemAssembling>() is { } cell) return cell;
        }
        return null;
    }

    // The texts below the picture take the height they need; the card grows to hold them.
    private void Layout()
    {
        var c = card!;
        var width = PartCardBuilder.Width - 2 * PartCardBuilder.Padding;
        var y = PartCardBuilder.Padding * 2 + PartCardBuilder.PictureSide - Gap;
        y = Stack(c.about, y, width);
        if (c.caption.GameObject.ActiveSelf)
        {
            y = Stack(c.caption, y + Gap, width);
            y = Stack(c.job, y, width);
        }
        else
        {
            c.job.Content = "";
        }
        c.card.RectTransform.SizeDelta = new Vector2(PartCardBuilder.Width, y + PartCardBuilder.Padding);
    }

    private static float Stack(Text text, float top, float width)
    {
        var height = text.Measure(text.Content, width).Y;
        text.At(TopLeft, new Vector2(PartCardBuilder.Padding, top), new Vector2(width, height));
        return top + height + 4f;
    }

    // Beside the pointer (or the focused cell), above it where there is room (the scroller is at the bottom), kept inside the canvas.
    private void Place()
    {
        var rect = card!.card.RectTransform;
        if (rect.Canvas is not { } canvas) return;
        var at = canvas.ScreenToCanvas(_anchor);
        var size = rect.SizeDelta;
        var room = canvas.Size;
        var position = new Vector2(at.X + Offset, at.Y - size.Y - Offset);
        if (position.Y < 0f) position.Y = at.Y + Offset;
        if (position.X + size.X > room.X || Covers(canvas, position, size)) position.X = at.X - size.X - Offset;
        rect.AnchoredPosition = Vector2.Clamp(position, Vector2.Zero, Vector2.Max(Vector2.Zero, room - size));
    }

    private void MakeWay()
    {
        Place();
        if (!CoversKeptClear()) return;
        _pressed = _shown;
        Hide();
    }

    private bool CoversKeptClear()
    {
        var rect = card!.card.RectTransform;
        return rect.Canvas is { } canvas && Covers(canvas, rect.AnchoredPosition, rect.SizeDelta);
    }

    // True when a card at this canvas position would lie over a control it must keep clear.
    private bool Covers(Canvas canvas, Vector2 position, Vector2 size)
    {
        foreach (var control in _keepClear)
        {
            if (!control.GameObject.ActiveInHierarchy) continue;
            var screen = control.GetScreenRect();
            var min = canvas.ScreenToCanvas(screen.Min);
            var max = canvas.ScreenToCanvas(screen.Max);
            if (position.X < max.X && position.X + size.X > min.X && position.Y < max.Y && position.Y + size.Y > min.Y) return true;
        }
        return false;
    }
}
