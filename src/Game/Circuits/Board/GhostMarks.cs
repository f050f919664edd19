using System.Numerics;
using CircuitWorkshop.Art.Parts;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Circuits;

/// <summary>
/// Rings on the board round the place of a small part, or round both ends of a wire, so a target a few pixels across
/// is found at a glance; large parts need none. The rings belong to the target and go with it.
/// </summary>
internal sealed class GhostMarks(Material ghost)
{
    /// <summary>Parts whose longer side on the board is at most this get a ring round their place.</summary>
    public const float SmallPart = 3f;

    /// <summary>The smallest ring's radius, about 50 px across at 1280x720.</summary>
    public const float MinRadius = 0.6f;

    /// <summary>The radius of the rings at a wire's ends.</summary>
    public const float EndRadius = 0.55f;

    private const float Tube = 0.06f;
    private const float Lift = 0.03f;

    private readonly Material _mark = PartMaterials.GhostMark();
    private readonly Dictionary<float, Mesh> _rings = new();

    /// <summary>Marks a target: rings at the given ends (target space) or, for a small part, one round the piece; and the pulse.</summary>
    public void Add(Transform target, GameObject piece, IReadOnlyList<Vector3>? ends)
    {
        var rings = new List<Transform>();
        if (ends is not null)
        {
            foreach (var end in ends) rings.Add(Ring(target, end + new Vector3(0f, Lift, 0f), EndRadius));
        }
        else
        {
            var (min, max) = PartObjects.LocalBounds(piece);
            var size = max - min;
            if (MathF.Max(size.X, size.Z) <= SmallPart)
            {
                var centre = (min + max) * 0.5f;
                var radius = MathF.Max(MinRadius, 0.5f * MathF.Max(size.X, size.Z) + 0.3f);
                rings.Add(Ring(target, new Vector3(centre.X, Lift, centre.Z), radius));
            }
        }
        target.GameObject.AddComponent(new GhostPulse { ghost = ghost, mark = _mark, rings = rings.ToArray() });
    }

    private Transform Ring(Transform target, Vector3 at, float radius)
    {
        if (!_rings.TryGetValue(radius, out var mesh))
        {
            mesh = new MeshBuilder { Color = Color.White }.AddTorus(Vector3.Zero, radius, Tube, 40, 6).ToMesh("Ghost Ring");
            _rings.Add(radius, mesh);
        }
        var ring = PartObjects.Child(target, "Mark", at);
        PartObjects.Render(ring, mesh, _mark).CastShadows = false;
        return ring.Transform;
    }
}
