using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything below the element to its rectangle.</summary>
public sealed class RectMask : Behaviour
{
    private RectTransform? _rect;

    /// <summary>The clipping rectangle's element.</summary>
    public RectTransform RectTransform => _rect is { IsDestroyed: false } ? _rect : _rect = RectTransform.Ensure(GameObject);

    /// <summary>True when the mask clips: enabled and active.</summary>
    public bool IsClipping => IsActiveAndEnabled;

    internal override void OnAttached()
    {
        base.OnAttached();
        _rect = RectTransform.Ensure(GameObject);
    }
}
