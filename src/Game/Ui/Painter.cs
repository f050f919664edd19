using System.Numerics;
using CircuitWorkshop.Art.Office;
using Engine.Rendering;

namespace CircuitWorkshop.Ui;

/// <summary>Pictures drawn in code from shapes: signed distances in pixels, anti-aliased one pixel wide, layered back to front.</summary>
internal static class Painter
{
    /// <summary>A texture whose every pixel is shaded at its centre (pixel units, y down).</summary>
    public static Texture Paint(string name, int width, int height, Func<Vector2, Color> shade)
    {
        var texture = new Texture(name, width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) texture.SetPixel(x, y, shade(new Vector2(x + 0.5f, y + 0.5f)));
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Distance to a rounded box given by its centre, half size and corner radius; negative inside.</summary>
    public static float Box(Vector2 p, Vector2 center, Vector2 half, float radius = 0f)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Distance to a disc.</summary>
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>Distance to a capsule: a segment with a round thickness.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    /// <summary>A colour laid over another by its alpha.</summary>
    public static Color Over(Color under, Color over)
    {
        var a = over.A + under.A * (1f - over.A);
        if (a <= 0f) return Color.Clear;
        var k = under.A * (1f - over.A);
        return new Color((over.R * over.A + under.R * k) / a, (over.G * over.A + under.G * k) / a, (over.B * over.A + under.B * k) / a, a);
    }

    /// <summary>Lays a colour over another where a shape's distance says the pixel is inside.</summary>
    public static Color Layer(Color under, float distance, Color color) =>
        Over(under, color.WithAlpha(color.A * Math.Clamp(0.5f - distance, 0f, 1f)));

    /// <summary>A shape with a darker rim of the given width.</summary>
    public static Color Outlined(Color under, float distance, Color fill, Color rim, float width = 3f) =>
        Layer(Layer(under, distance, rim), distance + width, fill);

    /// <summary>A smooth repeatable value 0..1 from a position, for grain and speckle.</summary>
    public static float Hash(float x, float y)
    {
        var h = MathF.Sin(x * 127.1f + y * 311.7f) * 43758.5453f;
        return h - MathF.Floor(h);
    }
}
