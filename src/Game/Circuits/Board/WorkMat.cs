using System.Globalization;
using System.Numerics;
using CircuitWorkshop.Art.Parts;
using Engine.Core;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Circuits;

/// <summary>The green work mat a circuit is built on: a 1 cm grid with every fifth line brighter and a ruler edge.</summary>
/// <remarks>Its top face is the level's floor (y = 0); it is 0.08 thick below that.</remarks>
internal static class WorkMat
{
    /// <summary>Length along X.</summary>
    public const float Length = 28f;

    /// <summary>Depth along Z.</summary>
    public const float Depth = 15.5f;

    private const float Thickness = 0.08f;

    /// <summary>Where the mat's print runs, across its length: just right of the breadboard's end.</summary>
    public const float PrintX = 9.3f;

    /// <summary>The mat's print.</summary>
    public const string Print = "CIRCUIT WORKSHOP";

    private const float PrintPixel = 0.045f;

    /// <summary>The box the print covers on the floor, in level space: it runs along z, centred on the board's middle.</summary>
    public static (Vector3 Min, Vector3 Max) PrintBox
    {
        get
        {
            var half = new Vector3(PixelFont.GlyphHeight * PrintPixel, 0f, PixelFont.Width(Print) * PrintPixel) * 0.5f;
            var centre = new Vector3(PrintX, 0f, 0f);
            return (centre - half, centre + half);
        }
    }

    /// <summary>Builds the mat under the level object, centred under a point of the floor.</summary>
    public static void Build(Transform parent, Vector3 center)
    {
        var mat = PartObjects.Child(parent, "Mat", center with { Y = 0f });
        var b = new MeshBuilder { Color = PartColors.MatGreen };
        b.AddRoundedBox(new Vector3(0f, -Thickness * 0.5f, 0f), new Vector3(Length, Thickness, Depth), 0.04f, 1);
        var halfX = (int)(Length * 0.5f) - 1;
        var halfZ = (int)(Depth * 0.5f) - 1;
        for (var x = -halfX; x <= halfX; x++)
        {
            var strong = (x + halfX) % 5 == 0;
            b.Color = strong ? PartColors.MatLineStrong : PartColors.MatLine;
            Faces.AddRect(b, new Vector3(x, 0.002f, 0f), new Vector3(strong ? 0.025f : 0.012f, 0f, 0f), new Vector3(0f, 0f, halfZ + 0.5f));
        }
        for (var z = -halfZ; z <= halfZ; z++)
        {
            var strong = (z + halfZ) % 5 == 0;
            b.Color = strong ? PartColors.MatLineStrong : PartColors.MatLine;
            Faces.AddRect(b, new Vector3(0f, 0.003f, z), new Vector3(halfX + 0.5f, 0f, 0f), new Vector3(0f, 0f, strong ? 0.025f : 0.012f));
        }
        b.Color = PartColors.MatLineStrong;
        for (var x = -halfX; x <= halfX; x += 5)
        {
            var label = (x + halfX).ToString(CultureInfo.InvariantCulture);
            PixelFont.AddText(b, label, new Vector3(x, 0f, -halfZ - 0.5f), Vector3.UnitX, Vector3.UnitZ, 0.05f);
        }
        // Up the mat beside the board's right end, reading from the near edge: in the top view at every window shape, clear of the HUD's corners.
        PixelFont.AddText(b, Print, new Vector3(PrintX - center.X, 0f, -center.Z), Vector3.UnitZ, -Vector3.UnitX, PrintPixel);
        PartObjects.Render(mat, b, PartMaterials.Plastic("Mat"));
    }
}
