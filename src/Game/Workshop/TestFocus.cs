using System.Numerics;
using CircuitWorkshop.Circuits;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Workshop;

/// <summary>What the close-up shows of a circuit under test: the part whose output tells whether it works, and the
/// direction to look at it from.</summary>
/// <param name="Points">Corners of the part's meshes, in world space.</param>
/// <param name="Forward">The viewing direction.</param>
/// <param name="Up">The direction that is up in the picture.</param>
/// <param name="Shape">The shape of picture the part fills best.</param>
public sealed record TestFocus(IReadOnlyList<Vector3> Points, Vector3 Forward, Vector3 Up, CloseUpShape Shape)
{
    /// <summary>True for a part taller than wide on screen (the TFT).</summary>
    public bool Portrait => Shape == CloseUpShape.Portrait;

    // Flat parts are seen from the front of the bench, steeply from above, so that what reads left to right in the
    // top view of the assembly still does.
    private const float FlatPitchDegrees = 68f;

    /// <summary>The TFT's screen, else the seven-segment digit with its DIP levers, else the LEDs; null for a circuit with none.</summary>
    public static TestFocus? Of(LevelParts parts)
    {
        if (parts.TftScreen is { } screen)
        {
            var t = screen.Transform;
            return new TestFocus(Corners([screen]), t.Forward, t.Up, CloseUpShape.Portrait);
        }
        // The digit comes with the levers that set it, so they can be pressed in the picture.
        var flat = parts.Segments.Length > 0 ? [.. parts.Segments, .. parts.DipLevers] : parts.Leds;
        if (flat.Length == 0) return null;
        var pitch = FlatPitchDegrees * MathF.PI / 180f;
        var shape = flat.Length > 1 ? CloseUpShape.Wide : CloseUpShape.Landscape;
        return new TestFocus(Corners(flat), new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch)), Vector3.UnitZ, shape);
    }

    private static List<Vector3> Corners(IEnumerable<MeshRenderer> renderers)
    {
        var points = new List<Vector3>();
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh) continue;
            var world = renderer.Transform.LocalToWorld;
            var (a, b) = (mesh.BoundsMin, mesh.BoundsMax);
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
                points.Add(Vector3.Transform(corner, world));
            }
        }
        return points;
    }
}
