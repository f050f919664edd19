using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>A chip in a 16-pin dual in-line package: black body with a notch, pin-1 dot and printed label, silver pins.</summary>
/// <remarks>
/// Origin between the two pin rows on the board's top face; pins run along X on the breadboard pitch, 0.3 inch apart
/// in Z so the chip straddles the centre channel. Pin 1 is at -X, -Z next to the notch; pins count on
/// anticlockwise seen from above, so pin 9 is at +X, +Z.
/// </remarks>
public static class DipChipModel
{
    /// <summary>Pins on each side.</summary>
    public const int PinsPerSide = 8;

    private const float Standoff = 0.06f;
    private const float BodyHeight = 0.33f;
    private const float BodyLength = 2.0f;
    private const float BodyWidth = 0.64f;
    private const float RowZ = 0.381f;

    /// <summary>Where pin n (1..16) meets the board, in the chip's own space.</summary>
    public static Vector3 Pin(int n)
    {
        if (n is < 1 or > PinsPerSide * 2) throw new ArgumentOutOfRangeException(nameof(n), n, "A 16-pin chip has pins 1 to 16.");
        return n <= PinsPerSide
            ? new Vector3((n - 1 - 3.5f) * BoardGrid.Pitch, 0f, -RowZ)
            : new Vector3((PinsPerSide * 2 - n - 3.5f) * BoardGrid.Pitch, 0f, RowZ);
    }

    /// <summary>Builds a chip with a maker's part number and a second, smaller line of print.</summary>
    public static GameObject Build(Transform parent, string name, string partNumber, string secondLine)
    {
        var obj = PartObjects.Child(parent, name);
        var top = Standoff + BodyHeight;
        PartObjects.Render(obj, PartMaterials.Plastic("Chip"), body =>
        {
            body.Color = PartColors.ChipBlack;
            body.AddRoundedBox(new Vector3(0f, Standoff + BodyHeight * 0.5f, 0f), new Vector3(BodyLength, BodyHeight, BodyWidth), 0.045f, 1);

            // The notch at the pin-1 end and the dot beside pin 1, a shade darker than the body.
            body.Color = Color.Lerp(PartColors.ChipBlack, Color.Black, 0.55f);
            Span<Vector2> half = stackalloc Vector2[9];
            for (var i = 0; i < half.Length; i++)
            {
                var (s, c) = MathF.SinCos(MathF.PI * i / (half.Length - 1));
                half[i] = new Vector2(-BodyLength * 0.5f + 0.005f + s * 0.1f, c * 0.1f);
            }
            Faces.AddPolygon(body, half, new Vector3(0f, top + 0.003f, 0f), Vector3.UnitX, Vector3.UnitZ);
            Span<Vector2> dot = stackalloc Vector2[8];
            for (var i = 0; i < dot.Length; i++)
            {
                var (s, c) = MathF.SinCos(2f * MathF.PI * i / dot.Length);
                dot[i] = new Vector2(-0.8f + c * 0.05f, -0.19f + s * 0.05f);
            }
            Faces.AddPolygon(body, dot, new Vector3(0f, top + 0.003f, 0f), Vector3.UnitX, Vector3.UnitZ);

            body.Color = PartColors.ChipPrint;
            var pixel = MathF.Min(0.024f, 1.45f / PixelFont.Width(partNumber));
            PixelFont.AddText(body, partNumber, new Vector3(0.06f, top, 0.07f), Vector3.UnitX, Vector3.UnitZ, pixel);
            PixelFont.AddText(body, secondLine, new Vector3(0.06f, top, -0.15f), Vector3.UnitX, Vector3.UnitZ, 0.015f);
        });

        var pins = new MeshBuilder { Color = PartColors.Metal };
        var points = new Vector3[PinsPerSide * 2];
        for (var n = 1; n <= PinsPerSide * 2; n++)
        {
            var p = Pin(n);
            points[n - 1] = p;
            var outward = MathF.Sign(p.Z);
            pins.AddBox(new Vector3(p.X, Standoff + 0.1f, outward * (BodyWidth * 0.5f + 0.03f)), new Vector3(0.1f, 0.035f, 0.08f));
            pins.AddBox(new Vector3(p.X, Standoff + 0.02f, p.Z), new Vector3(0.1f, 0.14f, 0.03f));
            pins.AddBox(new Vector3(p.X, -0.02f, p.Z), new Vector3(0.05f, 0.1f, 0.03f));
        }
        PartObjects.Render(PartObjects.Child(obj.Transform, "Pins"), pins, PartMaterials.Metal("Chip Pins"));
        PartObjects.FitCollider(obj);
        PartObjects.Pins(obj, points);
        return obj;
    }
}
