using System.Numerics;
using Engine.Core;

namespace Engine.Rendering.Meshes;

/// <summary>Merges many meshes, each placed by a matrix and tinted by a colour, into as few meshes as 16-bit indices allow.</summary>
/// <remarks>
/// One merged mesh is one draw call, so static scenery built from many parts should be combined per material.
/// Vertex colours (white where a mesh has none) are multiplied by the tint; blend shapes are not carried over.
/// </remarks>
public sealed class MeshCombiner
{
    private readonly List<(Mesh Mesh, Vector3[]? Positions, Matrix4x4 Transform, Color Tint)> _parts = new();
    private readonly int _vertexLimit = Mesh.MaxVertices;

    /// <summary>Most vertices per merged mesh; at most <see cref="Mesh.MaxVertices"/>.</summary>
    public int VertexLimit
    {
        get => _vertexLimit;
        init => _vertexLimit = Math.Clamp(value, 3, Mesh.MaxVertices);
    }

    /// <summary>Number of meshes added.</summary>
    public int Count => _parts.Count;

    /// <summary>Adds a mesh placed by a matrix, untinted.</summary>
    public MeshCombiner Add(Mesh mesh, Matrix4x4 transform) => Add(mesh, transform, Color.White);

    /// <summary>Adds a mesh placed by a matrix and tinted by a colour.</summary>
    public MeshCombiner Add(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        _parts.Add((mesh, null, transform, tint));
        return this;
    }

    /// <summary>Adds every enabled mesh renderer under a root (itself included), placed relative to the root and tinted by its material's colour.</summary>
    /// <remarks>Current blend-shape weights are baked in. Meant for renderers whose materials differ only in colour.</remarks>
    public MeshCombiner AddRenderers(Transform root, bool includeInactive = false)
    {
        var toRoot = root.WorldToLocal;
        foreach (var renderer in root.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive))
        {
            if (renderer.Mesh is not { } mesh || !renderer.Enabled) continue;
            Vector3[]? positions = null;
            if (BlendShapeDeformer.Deforms(mesh, renderer.BlendShapeWeights))
            {
                positions = new Vector3[mesh.Vertices.Length];
                BlendShapeDeformer.Apply(mesh, renderer.BlendShapeWeights, positions);
            }
            _parts.Add((mesh, positions, renderer.Transform.LocalToWorld * toRoot, renderer.Material?.Color ?? Color.White));
        }
        return this;
    }

    /// <summary>Drops every added mesh.</summary>
    public void Clear() => _parts.Clear();

    /// <summary>Merges the added meshes; more than one mesh comes back only when the vertices do not fit one.</summary>
    /// <remarks>Parts are named after the name, numbered from 1 when there are several.</remarks>
    public List<Mesh> Build(string name)
    {
        var builder = new MeshBuilder();
        var done = new List<MeshBuilder>();
        foreach (var (mesh, positions, transform, tint) in _parts)
        {
            var vertices = positions ?? mesh.Vertices;
            var remap = new int[vertices.Length];
            Array.Fill(remap, -1);
            builder.Transform = transform;
            var indices = mesh.Indices;
            for (var t = 0; t + 2 < indices.Length; t += 3)
            {
                var needed = 0;
                for (var k = 0; k < 3; k++)
                {
                    if (remap[indices[t + k]] < 0) needed++;
                }
                if (builder.VertexCount + needed > _vertexLimit)
                {
                    done.Add(builder);
                    builder = new MeshBuilder { Transform = transform };
                    Array.Fill(remap, -1);
                }
                for (var k = 0; k < 3; k++)
                {
                    var i = indices[t + k];
                    if (remap[i] >= 0) continue;
                    var normal = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
                    var uv = i < mesh.UVs.Length ? mesh.UVs[i] : Vector2.Zero;
                    var color = (i < mesh.Colors.Length ? mesh.Colors[i] : Color.White) * tint;
                    remap[i] = builder.AddVertex(vertices[i], normal, uv, color);
                }
                builder.AddTriangle(remap[indices[t]], remap[indices[t + 1]], remap[indices[t + 2]]);
            }
        }
        if (builder.IndexCount > 0 || done.Count == 0) done.Add(builder);
        var meshes = new List<Mesh>(done.Count);
        for (var i = 0; i < done.Count; i++) meshes.Add(done[i].ToMesh(done.Count == 1 ? name : $"{name} {i + 1}"));
        return meshes;
    }
}
