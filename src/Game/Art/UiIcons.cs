/*
 * Each picture is a shading function that Draw runs once per pixel, passing the pixel's centre in
 * a square from -1 to 1 and its distance from the middle. Soft shapes are distances that are
 * positive inside, which Smooth turns into alpha; multiplying alphas intersects shapes and
 * MathF.Max joins them. Draw's pixel grid and Smooth's edge width both follow from Size.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Art;

/// <summary>Small UI pictures drawn in code: the coin, the settings gear and the clock.</summary>
public static class UiIcons
{
    private const int Size = 128;

    /// <summary>A gold coin with a rim and a stamped chip mark.</summary>
    public static Sprite Coin() => Draw("coin", (p, r) =>
    {
        var d = p.Length();
        if (d > 0.96f) return Color.Clear;
        var edge = Smooth(0.96f - d);
        var rim = d > 0.78f;
        var baseColor = rim ? Color.FromHex("#D99A1E") : Color.FromHex("#F7C948");
        // A square frame, 0.2 to 0.32 from the middle; the pins fill the band from there out to
        // 0.46.
        var mark = MathF.Abs(p.X) < 0.32f && MathF.Abs(p.Y) < 0.32f && !(MathF.Abs(p.X) < 0.2f && MathF.Abs(p.Y) < 0.2f);
        var pins = (MathF.Abs(p.X) < 0.46f && MathF.Abs(p.Y) < 0.46f) && (MathF.Abs(p.X) > 0.32f || MathF.Abs(p.Y) > 0.32f)
                   && (MathF.Abs(p.X) < 0.32f ? Stripe(p.X) : Stripe(p.Y));
        var shine = 0.25f * MathF.Max(0f, 1f - Vector2.Distance(p, new Vector2(-0.35f, -0.4f)) * 2.2f);
        var c = mark || pins ? Color.FromHex("#B97A10") : baseColor;
        return Color.Lerp(c, Color.White, shine).WithAlpha(edge);
    });

    /// <summary>A gear for the settings button.</summary>
    public static Sprite Gear() => Draw("gear", (p, r) =>
    {
        var d = p.Length();
        var angle = MathF.Atan2(p.Y, p.X);
        // The cosine peaks eight times per turn; tripling and clamping it flattens tops and gaps,
        // so the radius swings between 0.60 and 0.88.
        var teeth = 0.74f + 0.14f * Math.Clamp(MathF.Cos(angle * 8f) * 3f, -1f, 1f);
        var a = Smooth(teeth - d) * Smooth(d - 0.3f);
        return Color.White.WithAlpha(a);
    });

    public static Sprite Clock() => Draw("clock", (p, r) =>
    {
        var d = p.Length();
        var ring = Smooth(0.92f - d) * Smooth(d - 0.74f);
        var hand = (MathF.Abs(p.X) < 0.07f && p.Y < 0.06f && p.Y > -0.55f) || (MathF.Abs(p.Y) < 0.07f && p.X > -0.06f && p.X < 0.42f);
        return Color.White.WithAlpha(MathF.Max(ring, hand ? 1f : 0f));
    });

    /// <summary>
    /// Alternating bands 0.1 wide: 0.05 floors to 10 and is true, 0.15 floors to 11 and is false.
    /// </summary>
    private static bool Stripe(float v) => ((int)MathF.Floor((v + 1f) * 10f) & 1) == 0;

    /// <summary>
    /// A pixel is 2 / Size wide, so alpha climbs from 0 to 1 over one pixel inside the edge.
    /// </summary>
    internal static float Smooth(float v) => Math.Clamp(v * Size * 0.5f, 0f, 1f);

    internal static Sprite Draw(string name, Func<Vector2, float, Color> shade)
    {
        var texture = new Texture(name, Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                texture.SetPixel(x, y, shade(p, p.Length()));
            }
        }
        texture.MarkChanged();
        return new Sprite(texture);
    }
}
