using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>Small helpers that turn built geometry into the objects of a part.</summary>
public static class PartObjects
{
    /// <summary>Creates an object under a parent at a local pose.</summary>
    public static GameObject Child(Transform parent, string name, Vector3 position, Quaternion rotation)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        return obj;
    }

    /// <summary>Creates an object under a parent at a local position.</summary>
    public static GameObject Child(Transform parent, string name, Vector3 position = default) => Child(parent, name, position, Quaternion.Identity);

    /// <summary>Puts a mesh made from a builder on an object with a material; an empty builder adds nothing.</summary>
    public static MeshRenderer? Render(GameObject obj, MeshBuilder geometry, Material material)
    {
        if (geometry.IndexCount == 0) return null;
        return Render(obj, geometry.ToMesh(obj.Name + " " + material.Name), material);
    }

    /// <summary>Puts a mesh built by a description on an object with a material, with a coarse level for when it is small on
    /// screen (see <see cref="MeshLevels"/>, and its limit); a description that adds nothing adds no renderer.</summary>
    public static MeshRenderer? Render(GameObject obj, Material material, Action<MeshBuilder> build, float limit = MeshBuilder.DefaultCoarseLimit) =>
        MeshLevels.Build(obj.Name + " " + material.Name, build, limit) is { } mesh ? Render(obj, mesh, material) : null;

    /// <summary>Puts a mesh on an object with a material.</summary>
    public static MeshRenderer Render(GameObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>Adds a box collider around every mesh under an object (its own space), grown by a margin on each side.</summary>
    public static BoxCollider FitCollider(GameObject obj, Vector3 margin = default)
    {
        var (min, max) = LocalBounds(obj);
        var collider = obj.AddComponent<BoxCollider>();
        collider.Center = (min + max) * 0.5f;
        collider.Size = max - min + margin * 2f;
        return collider;
    }

    /// <summary>Adds a box collider of a given local box.</summary>
    public static BoxCollider BoxCollider(GameObject obj, Vector3 center, Vector3 size)
    {
        var collider = obj.AddComponent<BoxCollider>();
        collider.Center = center;
        collider.Size = size;
        return collider;
    }

    /// <summary>The box around every mesh under an object, active or not, in the object's own space.</summary>
    public static (Vector3 Min, Vector3 Max) LocalBounds(GameObject obj)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toLocal = obj.Transform.WorldToLocal;
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh || mesh.Vertices.Length == 0) continue;
            var m = renderer.Transform.LocalToWorld * toLocal;
            for (var corner = 0; corner < 8; corner++)
            {
                var p = new Vector3(
                    (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var q = Vector3.Transform(p, m);
                min = Vector3.Min(min, q);
                max = Vector3.Max(max, q);
            }
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    /// <summary>Records where a part's pins meet the board's top face, in the part's own space.</summary>
    public static void Pins(GameObject obj, params Vector3[] local) => obj.AddComponent(new BoardPins { Local = local });

    /// <summary>A blend shape that moves every vertex of a mesh by the same offset at weight 100.</summary>
    public static void AddTravel(Mesh mesh, string name, Vector3 offset)
    {
        var deltas = new Vector3[mesh.Vertices.Length];
        Array.Fill(deltas, offset);
        mesh.BlendShapes.Add(new BlendShape(name, deltas));
    }
}
