using Engine.Rendering;

namespace Engine.UI;

/// <summary>The tints a selectable gives its graphic in each state.</summary>
/// <param name="Normal">Tint at rest.</param>
/// <param name="Highlighted">Tint while the pointer is over it.</param>
/// <param name="Pressed">Tint while pressed.</param>
/// <param name="Selected">Tint while it is the selected element.</param>
/// <param name="Disabled">Tint while not interactable.</param>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    /// <summary>White at rest, brighter when hovered or focused (channels above 1 lighten a colour), slightly darker when selected, darker when pressed, half-transparent grey when disabled.</summary>
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(1.14f, 1.14f, 1.14f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>The tint of a state.</summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>The visual state of a selectable.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>Held down.</summary>
    Pressed,
    /// <summary>The selected element.</summary>
    Selected,
    /// <summary>Not interactable.</summary>
    Disabled,
}
