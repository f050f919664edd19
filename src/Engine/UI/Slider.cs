using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A horizontal slider: a press or a drag along it sets its value where the pointer is, the arrow keys step it while it
/// has the keyboard focus. Its fill stretches from the left to the value and its handle sits at the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler, IMoveHandler
{
    private float _value;

    /// <summary>The lowest value, at the left end.</summary>
    public float MinValue { get; set; }

    /// <summary>The highest value, at the right end.</summary>
    public float MaxValue { get; set; } = 1f;

    /// <summary>What one arrow key adds or takes away; the value also snaps to whole steps from <see cref="MinValue"/>.</summary>
    public float Step { get; set; } = 0.05f;

    /// <summary>The rectangle stretched from the left end to the value, or null.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>The rectangle placed at the value, or null.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Called with the new value whenever the player changes it.</summary>
    public Action<float>? ValueChanged { get; set; }

    /// <summary>The value, kept between the ends and on whole steps; setting it moves the fill and handle but tells no one.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Snap(value);
            Place();
        }
    }

    /// <summary>The value as a fraction of the way from the left end to the right.</summary>
    public float Normalized => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsInteractable()) SetFromPointer(eventData.Position);
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    /// <inheritdoc />
    public void OnMove(int direction)
    {
        if (IsInteractable()) Change(_value + direction * Step);
    }

    private void SetFromPointer(Vector2 screen)
    {
        var rect = RectTransform.Ensure(GameObject).GetScreenRect();
        if (rect.Width <= 0) return;
        var t = Math.Clamp((screen.X - rect.X) / rect.Width, 0f, 1f);
        Change(MinValue + t * (MaxValue - MinValue));
    }

    private void Change(float value)
    {
        var before = _value;
        Value = value;
        if (_value != before) ValueChanged?.Invoke(_value);
    }

    private float Snap(float value)
    {
        if (!float.IsFinite(value)) value = MinValue;
        value = Math.Clamp(value, MinValue, MaxValue);
        return Step > 0 ? Math.Clamp(MinValue + MathF.Round((value - MinValue) / Step) * Step, MinValue, MaxValue) : value;
    }

    private void Place()
    {
        var t = Normalized;
        if (Fill is not null) Fill.AnchorMax = new Vector2(t, Fill.AnchorMax.Y);
        if (Handle is not null)
        {
            Handle.AnchorMin = new Vector2(t, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(t, Handle.AnchorMax.Y);
        }
    }
}
