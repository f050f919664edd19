using Engine.Core;

namespace Engine.UI;

/// <summary>An element the player can press and select; it tints its target graphic by state.</summary>
/// <remarks>A press on it selects it (when interactable); the event system does the selecting.</remarks>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private bool _targetSet;

    /// <summary>Whether the element reacts to the player; a non-interactable element shows the disabled tint.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic that is tinted; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!_targetSet)
            {
                _targetGraphic = GameObject.GetComponent<Graphic>();
                _targetSet = _targetGraphic is not null;
            }
            return _targetGraphic;
        }
        set
        {
            _targetGraphic = value;
            _targetSet = true;
            ApplyTint();
        }
    }

    /// <summary>The tints for each state.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>True while the pointer is over the element or one of its children.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>True while a press on the element is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True when this is the event system's selected element.</summary>
    public bool IsSelected => World.Events.Selected == GameObject;

    /// <summary>True when the element has the keyboard focus.</summary>
    public bool IsFocused => World.Focus.Focused == GameObject;

    /// <summary>The element's state as shown; the keyboard focus shows as the pointer's hover does.</summary>
    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsHovered || IsFocused ? SelectionState.Highlighted
        : IsSelected ? SelectionState.Selected
        : SelectionState.Normal;

    /// <summary>The visible text of the first active text on or below the element, without markup; empty when there is none.</summary>
    public string Label => GameObject.GetComponentInChildren<Text>()?.PlainText ?? "";

    /// <summary>True when interactable and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Interactable: false }) return false;
        }
        return true;
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        IsPressed = true;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        IsPressed = false;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        ApplyTint();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => ApplyTint();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        if (TargetGraphic is { } graphic) graphic.Tint = Colors.Normal;
    }

    /// <inheritdoc />
    protected internal override void LateUpdate() => ApplyTint();

    private void ApplyTint()
    {
        if (!IsActiveAndEnabled || TargetGraphic is not { } graphic) return;
        // The state is read each frame (selection and canvas groups change elsewhere); the tint is written only when it changes.
        var tint = Colors.For(State);
        if (graphic.Tint != tint) graphic.Tint = tint;
    }
}
