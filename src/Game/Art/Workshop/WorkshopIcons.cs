using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static CircuitWorkshop.Art.UiIcons;

namespace CircuitWorkshop.Art.Workshop;

/// <summary>The workshop's button pictures, drawn in code in white on clear: orbit, slide, hint, pause and the level-end star.</summary>
public static class WorkshopIcons
{
    /// <summary>Orbit mode: a ring with an arrow head, turning round the board.</summary>
    public static Sprite Orbit() => Draw("orbit", (p, r) =>
    {
        var angle = MathF.Atan2(p.Y, p.X);
        var ring = Smooth(0.12f - MathF.Abs(r - 0.62f)) * (angle > -2.2f || angle < -2.9f ? 1f : 0f);
        var head = Triangle(p, new Vector2(-0.62f, -0.05f), new Vector2(-0.92f, -0.5f), new Vector2(-0.3f, -0.5f));
        var dot = Smooth(0.16f - r);
        return Color.White.WithAlpha(MathF.Max(MathF.Max(ring, head), dot));
    });

    /// <summary>Slide mode: arrows to the four sides.</summary>
    public static Sprite Slide() => Draw("slide", (p, r) =>
    {
        var bar = MathF.Max(Smooth(0.08f - MathF.Abs(p.X)) * Smooth(0.7f - MathF.Abs(p.Y)), Smooth(0.08f - MathF.Abs(p.Y)) * Smooth(0.7f - MathF.Abs(p.X)));
        var heads = MathF.Max(
            MathF.Max(Triangle(p, new Vector2(0f, -0.95f), new Vector2(-0.3f, -0.6f), new Vector2(0.3f, -0.6f)), Triangle(p, new Vector2(0f, 0.95f), new Vector2(-0.3f, 0.6f), new Vector2(0.3f, 0.6f))),
            MathF.Max(Triangle(p, new Vector2(-0.95f, 0f), new Vector2(-0.6f, -0.3f), new Vector2(-0.6f, 0.3f)), Triangle(p, new Vector2(0.95f, 0f), new Vector2(0.6f, -0.3f), new Vector2(0.6f, 0.3f))));
        return Color.White.WithAlpha(MathF.Max(bar, heads));
    });

    /// <summary>A light bulb for the hint button.</summary>
    public static Sprite Hint() => Draw("hint", (p, r) =>
    {
        var glass = Smooth(0.5f - Vector2.Distance(p, new Vector2(0f, -0.22f)));
        var neck = Smooth(0.2f - MathF.Abs(p.X)) * Smooth(0.3f - MathF.Abs(p.Y - 0.35f));
        var gap = MathF.Abs(p.Y - 0.42f) < 0.035f ? 0f : 1f;
        var filament = Smooth(0.05f - MathF.Abs(p.X)) * Smooth(0.22f - MathF.Abs(p.Y + 0.12f));
        var a = MathF.Max(glass, neck * gap);
        return Color.White.WithAlpha(a * (1f - 0.6f * filament));
    });

    /// <summary>Two bars for the pause button.</summary>
    public static Sprite Pause() => Draw("pause", (p, r) =>
    {
        var bars = Smooth(0.18f - MathF.Abs(MathF.Abs(p.X) - 0.3f)) * Smooth(0.62f - MathF.Abs(p.Y));
        return Color.White.WithAlpha(bars);
    });

    /// <summary>A gold five-pointed star with a darker rim.</summary>
    public static Sprite Star() => Draw("star", (p, r) =>
    {
        var angle = MathF.Atan2(p.X, -p.Y);
        var sector = MathF.Abs(((angle / (2f * MathF.PI) * 5f % 1f) + 1f) % 1f - 0.5f) * 2f;
        var edge = 0.42f + 0.52f * sector * sector;
        var inside = Smooth(edge - r);
        var rim = Smooth(edge - 0.12f - r);
        var c = Color.Lerp(Color.FromHex("#D99A1E"), Color.FromHex("#FFD54A"), rim);
        return c.WithAlpha(inside);
    });

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Smooth(MathF.Min(MathF.Min(Inside(p, a, b, c), Inside(p, b, c, a)), Inside(p, c, a, b)));

    // Distance from p to the edge a-b, positive on the side of the triangle's third corner.
    private static float Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 third)
    {
        var e = Vector2.Normalize(b - a);
        var n = new Vector2(-e.Y, e.X);
        var d = Vector2.Dot(p - a, n);
        return Vector2.Dot(third - a, n) < 0f ? -d : d;
    }
}
