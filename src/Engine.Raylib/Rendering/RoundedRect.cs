using System.Numerics;
using Engine.UI;

namespace Engine.Raylib.Rendering;

/// <summary>The outline of a rounded rectangle as points with outward normals, clockwise on screen (y down) from the top-left corner.</summary>
public static class RoundedRect
{
    /// <summary>Points per corner for a radius in window pixels: smooth arcs without wasting vertices on small ones.</summary>
    public static int SegmentsFor(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(MathF.Max(radiusPixels, 0f)) * 1.5f), 1, 16);

    /// <summary>Number of points <see cref="Build"/> writes.</summary>
    public static int PointCount(int segments) => 4 * (segments + 1);

    /// <summary>Writes the outline of a rectangle with corners of a radius (clamped to half the shorter side).</summary>
    /// <remarks>A radius of 0 repeats each corner point with the normals fanning round it, so feathering still rounds it off by a hair.</remarks>
    public static void Build(Rect rect, float radius, int segments, Span<Vector2> points, Span<Vector2> normals)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var i = 0;
        Corner(new Vector2(rect.X + r, rect.Y + r), r, 180f, segments, points, normals, ref i);
        Corner(new Vector2(rect.Right - r, rect.Y + r), r, 270f, segments, points, normals, ref i);
        Corner(new Vector2(rect.Right - r, rect.Bottom - r), r, 0f, segments, points, normals, ref i);
        Corner(new Vector2(rect.X + r, rect.Bottom - r), r, 90f, segments, points, normals, ref i);
    }

    private static void Corner(Vector2 center, float r, float startDegrees, int segments, Span<Vector2> points, Span<Vector2> normals, ref int i)
    {
        for (var s = 0; s <= segments; s++)
        {
            var angle = (startDegrees + 90f * s / segments) * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            var normal = new Vector2(cos, sin);
            points[i] = center + normal * r;
            normals[i] = normal;
            i++;
        }
    }
}
