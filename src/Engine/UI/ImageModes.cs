namespace Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite (or colour) fills the rectangle.</summary>
    Simple,
    /// <summary>Only a part, given by the fill amount, is shown.</summary>
    Filled,
}

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Grows from the left or the right edge.</summary>
    Horizontal,
    /// <summary>Grows from the top or the bottom edge.</summary>
    Vertical,
    /// <summary>Sweeps around the centre, starting at one edge.</summary>
    Radial360,
}

/// <summary>Where a fill starts: the edge a linear fill grows from, or the edge a radial sweep starts at.</summary>
public enum FillOrigin
{
    /// <summary>The left edge.</summary>
    Left,
    /// <summary>The right edge.</summary>
    Right,
    /// <summary>The top edge.</summary>
    Top,
    /// <summary>The bottom edge.</summary>
    Bottom,
}
