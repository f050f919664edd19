using System.Numerics;

namespace CircuitWorkshop.Ui;

/// <summary>The anchor and pivot points of a rectangle by name: x from 0 (left) to 1 (right), y from 0 (top) to 1 (bottom).</summary>
public static class Anchors
{
    /// <summary>(0, 0).</summary>
    public static readonly Vector2 TopLeft = new(0f, 0f);

    /// <summary>(0.5, 0).</summary>
    public static readonly Vector2 TopCenter = new(0.5f, 0f);

    /// <summary>(1, 0).</summary>
    public static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>(0, 0.5).</summary>
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);

    /// <summary>(0.5, 0.5).</summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>(1, 0.5).</summary>
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);

    /// <summary>(0, 1).</summary>
    public static readonly Vector2 BottomLeft = new(0f, 1f);

    /// <summary>(0.5, 1).</summary>
    public static readonly Vector2 BottomCenter = new(0.5f, 1f);

    /// <summary>(1, 1).</summary>
    public static readonly Vector2 BottomRight = new(1f, 1f);
}
