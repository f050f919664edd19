using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>Jumper wires: a coloured cable arching between a black plug housing with a pin at each end, or from a
/// supply's binding post (a plug pushed into it) down into a hole.</summary>
/// <remarks>
/// A wire's only colliders are small boxes around its two ends, so an arch over the board never shields the
/// controls under it from the pointer.
/// </remarks>
public static class JumperWireModel
{
    private const float CableRadius = 0.06f;
    private const float HousingHeight = 0.62f;
    private const float HousingSide = 0.22f;
    private const int Samples = 16;

    /// <summary>Builds a wire between two holes given in its own space on the plane of the board's top face.</summary>
    /// <param name="parent">The board the wire lies on.</param>
    /// <param name="name">The wire's object name.</param>
    /// <param name="from">The first hole, in the parent's space.</param>
    /// <param name="to">The second hole, in the parent's space.</param>
    /// <param name="color">The cable's colour.</param>
    /// <param name="arch">Scales the height of the arch, so neighbouring wires can cross without meeting.</param>
    public static GameObject Build(Transform parent, string name, Vector3 from, Vector3 to, Color color, float arch = 1f)
    {
        var obj = PartObjects.Child(parent, name);
        var a = from + new Vector3(0f, HousingHeight, 0f);
        var z = to + new Vector3(0f, HousingHeight, 0f);
        var rise = ArchHeight(Vector3.Distance(from, to)) * arch;
        var cable = Bezier(a, a + Vector3.UnitY * rise, z + Vector3.UnitY * rise, z);
        PartObjects.Render(obj, PartMaterials.Plastic("Wire"), b =>
        {
            AddPlugEnd(b, from);
            AddPlugEnd(b, to);
            b.Color = color;
            b.AddTube(cable, CableRadius, 6);
        });
        EndCollider(obj, from);
        EndCollider(obj, to);
        PartObjects.Pins(obj, from, to);
        return obj;
    }

    /// <summary>Builds a wire from a binding post's tip (plugged in along the post's direction) to a hole, in its own space.</summary>
    public static GameObject BuildFromPost(Transform parent, string name, Vector3 postTip, Vector3 postDirection, Vector3 hole, Color color)
    {
        var obj = PartObjects.Child(parent, name);
        var direction = Vector3.Normalize(postDirection);
        var plugEnd = postTip + direction * 0.42f;
        var top = hole + new Vector3(0f, HousingHeight, 0f);
        var rise = ArchHeight(Vector3.Distance(plugEnd, hole));
        var lift = MathF.Max(top.Y + rise, plugEnd.Y + 0.5f);
        var cable = Bezier(plugEnd, plugEnd + direction * 0.7f + Vector3.UnitY * (lift - plugEnd.Y) * 0.6f, top with { Y = lift }, top);
        PartObjects.Render(obj, PartMaterials.Plastic("Wire"), b =>
        {
            AddPlugEnd(b, hole);
            b.Color = color;
            b.AddTube([postTip, postTip + direction * 0.3f], 0.11f, 10);
            b.AddTube([postTip + direction * 0.3f, plugEnd], 0.075f, 10);
            b.AddTube(cable, CableRadius, 6);
        });
        EndCollider(obj, hole);
        PartObjects.BoxCollider(obj, postTip + direction * 0.21f, new Vector3(0.3f, 0.3f, 0.3f) + Vector3.Abs(direction) * 0.2f);
        PartObjects.Pins(obj, hole);
        return obj;
    }

    /// <summary>Builds a small bundle of loose wires, for pictures of the component.</summary>
    public static GameObject BuildBundle(Transform parent, string name = "Jumper Wires")
    {
        var obj = PartObjects.Child(parent, name);
        var colors = new[] { PartColors.WireRed, PartColors.WireColors[0], PartColors.WireColors[2] };
        for (var i = 0; i < colors.Length; i++)
        {
            var z = (i - 1) * 0.45f;
            Build(obj.Transform, "Wire " + (i + 1), new Vector3(-1.6f + i * 0.2f, 0f, z), new Vector3(1.6f - i * 0.2f, 0f, z), colors[i], 1.15f - i * 0.15f);
        }
        return obj;
    }

    private static float ArchHeight(float distance) => Math.Clamp(0.35f + 0.14f * distance, 0.55f, 1.35f);

    private static void AddPlugEnd(MeshBuilder b, Vector3 hole)
    {
        b.Color = PartColors.Metal;
        b.AddBox(hole + new Vector3(0f, 0.01f, 0f), new Vector3(0.06f, 0.14f, 0.06f));
        b.Color = PartColors.PostBlack;
        b.AddBox(hole + new Vector3(0f, 0.06f + (HousingHeight - 0.06f) * 0.5f, 0f), new Vector3(HousingSide, HousingHeight - 0.06f, HousingSide));
    }

    private static void EndCollider(GameObject obj, Vector3 hole) =>
        PartObjects.BoxCollider(obj, hole + new Vector3(0f, HousingHeight * 0.5f, 0f), new Vector3(HousingSide + 0.1f, HousingHeight + 0.1f, HousingSide + 0.1f));

    private static List<Vector3> Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var points = new List<Vector3>(Samples + 1);
        for (var i = 0; i <= Samples; i++)
        {
            var t = (float)i / Samples;
            var u = 1f - t;
            points.Add(u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3);
        }
        return points;
    }
}
