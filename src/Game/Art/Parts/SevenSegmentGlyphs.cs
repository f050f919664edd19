using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>The shapes of the seven segments a to g and the point, and which segments show each character.</summary>
/// <remarks>A digit box is 0.6 wide and 1 high around its centre, slanted a little to the right like real displays.</remarks>
public static class SevenSegmentGlyphs
{
    /// <summary>Segment names in index order: a (top) clockwise to f, then g (middle) and dp (point).</summary>
    public static readonly string[] Names = ["a", "b", "c", "d", "e", "f", "g", "dp"];

    /// <summary>Width of a digit box for a height of 1.</summary>
    public const float DigitWidth = 0.6f;

    /// <summary>Corners of the longest segment outline.</summary>
    public const int MaxCorners = 6;

    private const float Thickness = 0.13f;
    private const float Gap = 0.018f;
    private const float Slant = 0.09f;

    /// <summary>The lit segments of a character, bit i for segment i (a = bit 0 … g = bit 6); 0 for characters it cannot show.</summary>
    public static int Mask(char c) => char.ToUpperInvariant(c) switch
    {
        '0' => 0b0111111,
        '1' => 0b0000110,
        '2' => 0b1011011,
        '3' => 0b1001111,
        '4' => 0b1100110,
        '5' => 0b1101101,
        '6' => 0b1111101,
        '7' => 0b0000111,
        '8' => 0b1111111,
        '9' => 0b1101111,
        'E' => 0b1111001,
        '-' => 0b1000000,
        _ => 0,
    };

    /// <summary>Writes the outline of segment i (0..7) in a digit box centred on the origin and returns the corner count.</summary>
    public static int Outline(int segment, Span<Vector2> into)
    {
        const float halfW = DigitWidth * 0.5f;
        const float left = -halfW + Thickness * 0.5f;
        const float right = halfW - Thickness * 0.5f;
        const float top = 0.5f - Thickness * 0.5f;
        const float bottom = -0.5f + Thickness * 0.5f;
        var count = segment switch
        {
            0 => Bar(into, new Vector2(left, top), new Vector2(right, top)),
            1 => Bar(into, new Vector2(right, 0f), new Vector2(right, top)),
            2 => Bar(into, new Vector2(right, bottom), new Vector2(right, 0f)),
            3 => Bar(into, new Vector2(left, bottom), new Vector2(right, bottom)),
            4 => Bar(into, new Vector2(left, bottom), new Vector2(left, 0f)),
            5 => Bar(into, new Vector2(left, 0f), new Vector2(left, top)),
            6 => Bar(into, new Vector2(left, 0f), new Vector2(right, 0f)),
            _ => Dot(into, new Vector2(halfW + 0.1f, bottom)),
        };
        for (var i = 0; i < count; i++) into[i] = into[i] with { X = into[i].X + into[i].Y * Slant };
        return count;
    }

    /// <summary>Adds the lit segments of a text, digit boxes of a height side by side, centred on a point of a surface.</summary>
    /// <remarks>A '.' lights the point of the digit before it rather than taking a box of its own.</remarks>
    public static void AddText(MeshBuilder b, string text, Vector3 center, Vector3 right, Vector3 up, float height, float raise = 0.003f)
    {
        var boxes = 0;
        foreach (var c in text) if (c != '.') boxes++;
        var advance = (DigitWidth + 0.3f) * height;
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        var first = center - right * ((boxes - 1) * advance * 0.5f) + normal * raise;
        Span<Vector2> outline = stackalloc Vector2[MaxCorners];
        Span<Vector2> scaled = stackalloc Vector2[MaxCorners];
        var box = -1;
        foreach (var c in text)
        {
            var mask = c == '.' ? 1 << 7 : Mask(c);
            if (c != '.') box++;
            var origin = first + right * (Math.Max(box, 0) * advance);
            for (var s = 0; s < Names.Length; s++)
            {
                if ((mask & (1 << s)) == 0) continue;
                var n = Outline(s, outline);
                for (var i = 0; i < n; i++) scaled[i] = outline[i] * height;
                Faces.AddPolygon(b, scaled[..n], origin, right, up);
            }
        }
    }

    // A long hexagon with pointed ends between two centre points, shortened by the gap at both ends.
    private static int Bar(Span<Vector2> into, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X) * (Thickness * 0.5f);
        var a = from + along * Gap;
        var z = to - along * Gap;
        var tip = along * (Thickness * 0.5f);
        into[0] = a;
        into[1] = a + tip + across;
        into[2] = z - tip + across;
        into[3] = z;
        into[4] = z - tip - across;
        into[5] = a + tip - across;
        return 6;
    }

    private static int Dot(Span<Vector2> into, Vector2 at)
    {
        const float h = Thickness * 0.55f;
        into[0] = at + new Vector2(-h, -h);
        into[1] = at + new Vector2(-h, h);
        into[2] = at + new Vector2(h, h);
        into[3] = at + new Vector2(h, -h);
        return 4;
    }
}
