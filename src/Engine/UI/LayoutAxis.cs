namespace Engine.UI;

/// <summary>One of the two axes of a UI rectangle.</summary>
public enum LayoutAxis
{
    /// <summary>Left to right.</summary>
    Horizontal,
    /// <summary>Top to bottom.</summary>
    Vertical,
}
