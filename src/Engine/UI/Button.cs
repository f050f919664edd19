using Engine.Input;

namespace Engine.UI;

/// <summary>A selectable that runs its click handlers when clicked while interactable and active.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The handlers run on a click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>The panel's main button: Enter or Space presses it when no element has the keyboard focus.</summary>
    public bool IsMain { get; set; }

    /// <summary>The button that closes its panel: Escape presses it.</summary>
    public bool IsCancel { get; set; }

    /// <summary>A key that presses the button while a player could press it with the pointer; <see cref="Key.None"/> for none.</summary>
    public Key Shortcut { get; set; }

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Press();
    }

    /// <inheritdoc />
    public void OnSubmit() => Press();

    /// <summary>Runs the click handlers if the button is active, enabled and interactable.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
