using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>A 0.56 inch single-digit seven-segment display: light housing, black face, ten pins on a 0.6 inch row spacing.</summary>
/// <remarks>
/// Origin between the pin rows on the board's top face; the digit reads upright from -Z. The segments are the
/// children "a".."g" and "dp", each with its own material: dim when off, lit by its "_EmissionColor".
/// Pins, left to right seen from -Z: far row g, f, common, a, b; near row e, d, common, c, dp.
/// </remarks>
public static class SevenSegmentModel
{
    /// <summary>Distance of each pin row from the origin.</summary>
    public const float RowZ = 0.762f;

    private const float Standoff = 0.06f;
    private const float BodyHeight = 0.78f;
    private const float Top = Standoff + BodyHeight;
    private const float DigitHeight = 1.35f;

    /// <summary>Where pin i (0..4 from the left) of the far or near row meets the board, in the display's own space.</summary>
    public static Vector3 Pin(int i, bool far) => new((i - 2) * BoardGrid.Pitch, 0f, far ? RowZ : -RowZ);

    public static GameObject Build(Transform parent, string name = "7 Segment Display")
    {
        var obj = PartObjects.Child(parent, name);
        var body = new MeshBuilder { Color = PartColors.SegmentHousing };
        body.AddRoundedBox(new Vector3(0f, Standoff + BodyHeight * 0.5f, 0f), new Vector3(1.26f, BodyHeight, 1.9f), 0.03f, 1);
        body.Color = PartColors.SegmentFace;
        Faces.AddRect(body, new Vector3(0f, Top + 0.002f, 0f), new Vector3(0.6f, 0f, 0f), new Vector3(0f, 0f, 0.92f));
        PartObjects.Render(obj, body, PartMaterials.Plastic("Display Housing"));

        var pins = new MeshBuilder { Color = PartColors.Metal };
        var points = new Vector3[10];
        for (var i = 0; i < 5; i++)
        {
            points[i] = Pin(i, far: true);
            points[5 + i] = Pin(i, far: false);
        }
        foreach (var p in points) pins.AddBox(p + new Vector3(0f, 0.02f, 0f), new Vector3(0.06f, 0.12f, 0.03f));
        PartObjects.Render(PartObjects.Child(obj.Transform, "Pins"), pins, PartMaterials.Metal("Display Pins"));
        PartObjects.FitCollider(obj);
        PartObjects.Pins(obj, points);

        Span<Vector2> outline = stackalloc Vector2[SevenSegmentGlyphs.MaxCorners];
        var digitCenter = new Vector3(-0.07f, Top + 0.004f, 0.03f);
        for (var s = 0; s < SevenSegmentGlyphs.Names.Length; s++)
        {
            var count = SevenSegmentGlyphs.Outline(s, outline);
            for (var i = 0; i < count; i++) outline[i] *= DigitHeight;
            var segment = PartObjects.Child(obj.Transform, SevenSegmentGlyphs.Names[s], digitCenter);
            var b = new MeshBuilder();
            Faces.AddPolygon(b, outline[..count], Vector3.Zero, Vector3.UnitX, Vector3.UnitZ);
            PartObjects.Render(segment, b, PartMaterials.Glowing("Segment " + SevenSegmentGlyphs.Names[s], PartColors.SegmentOff));
        }
        return obj;
    }
}
