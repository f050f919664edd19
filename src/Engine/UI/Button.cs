namespace Engine.UI;

/// <summary>A selectable that runs its click handlers when clicked while interactable and active.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>The handlers run on a click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Press();
    }

    /// <summary>Runs the click handlers if the button is active, enabled and interactable.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
