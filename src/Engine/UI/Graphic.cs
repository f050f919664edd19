using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something drawn on a canvas: it has a colour and can catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    /// <summary>The colour the graphic is drawn with.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A colour multiplied over <see cref="Color"/> by a selectable's state (hover, pressed, disabled); white when untinted.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the graphic catches the pointer for the event system.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle.</summary>
    public RectTransform RectTransform => _rect is { IsDestroyed: false } ? _rect : _rect = RectTransform.Ensure(GameObject);

    internal override void OnAttached()
    {
        base.OnAttached();
        _rect = RectTransform.Ensure(GameObject);
    }
}
