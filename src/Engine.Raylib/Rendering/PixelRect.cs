using Engine.UI;

namespace Engine.Raylib.Rendering;

/// <summary>A rectangle of whole pixels: y down from the window's top-left corner for the UI, from the frame's bottom left
/// (as OpenGL counts them) for the 3D pass's scissor rectangles.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Pixels inside; 0 when empty.</summary>
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public static PixelRect FromEdges(int left, int top, int right, int bottom) =>
        right <= left || bottom <= top ? default : new PixelRect(left, top, right - left, bottom - top);

    /// <summary>The smallest rectangle of whole pixels that holds a rectangle of fractional ones.</summary>
    public static PixelRect Around(Rect rect)
    {
        if (!(rect.Width > 0f && rect.Height > 0f)) return default;
        return FromEdges(Floor(rect.X), Floor(rect.Y), Ceiling(rect.Right), Ceiling(rect.Bottom));
    }

    /// <summary>The pixels both hold; empty when they do not overlap.</summary>
    public PixelRect Intersect(PixelRect other) =>
        FromEdges(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    /// <summary>The smallest rectangle holding both; an empty one adds nothing.</summary>
    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        return FromEdges(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
    }

    public bool Overlaps(PixelRect other) => !Intersect(other).IsEmpty;

    public bool Contains(PixelRect other) =>
        !other.IsEmpty && other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;

    /// <summary>Grown by some pixels on every side.</summary>
    public PixelRect Inflate(int by) => IsEmpty ? default : FromEdges(X - by, Y - by, Right + by, Bottom + by);

    // Clamped so that a rectangle far off screen (or NaN) stays a valid one.
    private static int Floor(float v) => float.IsNaN(v) ? 0 : (int)Math.Clamp(MathF.Floor(v), -1e8f, 1e8f);

    private static int Ceiling(float v) => float.IsNaN(v) ? 0 : (int)Math.Clamp(MathF.Ceiling(v), -1e8f, 1e8f);
}
