using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>One graphic to draw, with everything the renderer needs in window pixels.</summary>
/// <param name="Graphic">The image or text to draw.</param>
/// <param name="Canvas">The canvas it belongs to.</param>
/// <param name="LocalRect">The element's rectangle in its own space (origin at the pivot, canvas units).</param>
/// <param name="LocalToScreen">The matrix from the element's own space to window pixels (row vectors).</param>
/// <param name="ScreenRect">The element's bounds in window pixels.</param>
/// <param name="Scale">Window pixels per unit of the element's own space, along its x and y axes.</param>
/// <param name="Rotation">The element's turn on screen in degrees, clockwise (as raylib-style drawing calls take it).</param>
/// <param name="Color">The graphic's colour times its tint, with the alpha of the canvas groups above multiplied in.</param>
/// <param name="Clipped">True when <paramref name="Clip"/> applies.</param>
/// <param name="Clip">The scissor rectangle in window pixels: the overlap of the masks above (and of the text's own rectangle when it clips).</param>
public readonly record struct UiDrawItem(
    Graphic Graphic,
    Canvas Canvas,
    Rect LocalRect,
    Matrix3x2 LocalToScreen,
    Rect ScreenRect,
    Vector2 Scale,
    float Rotation,
    Color Color,
    bool Clipped,
    Rect Clip)
{
    /// <summary>Converts a point of the element's own space (such as a text run's position) to window pixels.</summary>
    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreen);
}
