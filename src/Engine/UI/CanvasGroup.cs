using Engine.Core;

namespace Engine.UI;

/// <summary>Settings shared by an element and everything below it: fade, whether it catches the pointer, whether it can be used.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplied into every graphic below, 0..1.</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>When false, the pointer passes through everything below as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, the selectables below are not interactable.</summary>
    public bool Interactable { get; set; } = true;

    internal override void OnAttached() => RectTransform.Ensure(GameObject);
}
