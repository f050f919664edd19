using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Ui;

/// <summary>
/// Shows the tooltip of the button under the resting pointer, of the element with the keyboard focus (under it), or the
/// label of the pressable 3D part under the pointer, in one small dark label on the overlay canvas.
/// </summary>
public sealed class TooltipPresenter : Behaviour
{
    /// <summary>Real seconds the pointer rests on a button before its tooltip shows.</summary>
    public const double RestSeconds = 0.35;

    /// <summary>Canvas units between the label and the pointer or the focused element.</summary>
    public static readonly Vector2 Offset = new(26f, 34f);

    /// <summary>Space round the text inside the label, in canvas units.</summary>
    public static readonly Vector2 Padding = new(22f, 12f);

    /// <summary>Widest label before its text wraps.</summary>
    public const float MaxWidth = 620f;

    /// <summary>The label's background.</summary>
    public Image? panel;

    /// <summary>The label's text.</summary>
    public Text? text;

    private GameObject? _restingOn;
    private double _restSince;

    /// <summary>The text shown now, or null when no label shows.</summary>
    public string? Shown => panel is { GameObject.ActiveSelf: true } && text is not null ? text.Content : null;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (panel is null || text is null || panel.RectTransform.Canvas is not { } canvas) return;
        var content = Find(canvas, out var at, out var below);
        var shown = content is not null;
        if (panel.GameObject.ActiveSelf != shown) panel.GameObject.SetActive(shown);
        if (!shown) return;
        if (text.Content != content)
        {
            text.Content = content!;
            var measured = text.Measure(content!, MaxWidth);
            panel.RectTransform.SizeDelta = measured + 2 * Padding;
        }
        var size = panel.RectTransform.SizeDelta;
        var room = canvas.Size;
        var position = at + (below ? new Vector2(-size.X * 0.5f, Offset.Y * 0.5f) : Offset);
        // Kept inside the canvas; one that would run off the bottom goes above the pointer instead.
        if (position.Y + size.Y > room.Y) position.Y = at.Y - size.Y - Offset.Y * 0.5f;
        position = Vector2.Clamp(position, Vector2.Zero, Vector2.Max(Vector2.Zero, room - size));
        if (panel.RectTransform.AnchoredPosition != position) panel.RectTransform.AnchoredPosition = position;
    }

    // The focused element's tooltip first, then the hovered button's once the pointer has rested, then a hovered part's label.
    private string? Find(Canvas canvas, out Vector2 at, out bool below)
    {
        below = false;
        at = canvas.ScreenToCanvas(World.Input.PointerPosition);
        if (World.Focus.Focused is { } focused && focused.GetComponent<Tooltip>() is { } focusTip)
        {
            var rect = World.Focus.FocusedScreenRect;
            at = canvas.ScreenToCanvas(new Vector2(rect.Center.X, rect.Bottom));
            below = true;
            return focusTip.Text;
        }
        var tip = TipOf(World.Events.Hovered);
        var resting = tip?.GameObject;
        if (resting != _restingOn)
        {
            _restingOn = resting;
            _restSince = World.Clock.RealTime;
        }
        if (tip is not null) return World.Input.PointerHeld || World.Clock.RealTime - _restSince < RestSeconds ? null : tip.Text;
        if (World.Events.IsPointerOverUI) return null;
        return HoverLabel.Of(World.Pointer.HoveredObject)?.Text;
    }

    private static Tooltip? TipOf(GameObject? hovered)
    {
        for (var t = hovered?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Tooltip>() is { } tip) return tip;
        }
        return null;
    }
}
