namespace Engine.UI;

/// <summary>Space kept free inside a rectangle's edges, in canvas units.</summary>
/// <param name="Left">Space at the left edge.</param>
/// <param name="Top">Space at the top edge.</param>
/// <param name="Right">Space at the right edge.</param>
/// <param name="Bottom">Space at the bottom edge.</param>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same space at every edge.</summary>
    public Padding(float all) : this(all, all, all, all) { }

    /// <summary>Left plus right.</summary>
    public float Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public float Vertical => Top + Bottom;
}
