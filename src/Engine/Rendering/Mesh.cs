using System.Numerics;

namespace Engine.Rendering;

/// <summary>Triangles with normals, texture coordinates, vertex colours and optional blend shapes.</summary>
public sealed class Mesh
{
    /// <summary>Most vertices one mesh may have, so every index fits the renderer's 16-bit indices.</summary>
    public const int MaxVertices = 65535;

    /// <summary>Creates an empty mesh.</summary>
    public Mesh(string name) => Name = name;

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>Vertex positions.</summary>
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Vertex normals, one per vertex.</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>Texture coordinates, one per vertex (may be empty); (0, 0) is the texture's top-left pixel.</summary>
    public Vector2[] UVs { get; set; } = [];

    /// <summary>Vertex colours multiplied with the material colour (may be empty for white).</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Triangle indices, three per triangle, clockwise seen from the front (see <see cref="Camera"/> for how that meets the screen).</summary>
    public int[] Indices { get; set; } = [];

    /// <summary>Named shape offsets blended in by a renderer's weights.</summary>
    public List<BlendShape> BlendShapes { get; } = new();

    /// <summary>The same shape with fewer triangles, drawn instead where <see cref="CoarseError"/> comes to less than a
    /// pixel on screen (see <see cref="MeshDetail"/>); null when there is none. A mesh with blend shapes always draws itself.</summary>
    public Mesh? Coarse { get; set; }

    /// <summary>How far, in the mesh's own units, the surface of <see cref="Coarse"/> strays from this one's at most.</summary>
    public float CoarseError { get; set; }

    /// <summary>Changes each time the geometry changes.</summary>
    public int Version { get; private set; }

    /// <summary>Local bounds: minimum corner.</summary>
    public Vector3 BoundsMin { get; private set; }

    /// <summary>Local bounds: maximum corner.</summary>
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Index of the blend shape with this name, or -1.</summary>
    public int GetBlendShapeIndex(string name) => BlendShapes.FindIndex(b => b.Name == name);

    /// <summary>Recomputes bounds and marks the geometry as changed.</summary>
    public void MarkChanged()
    {
        if (Vertices.Length > 0)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            BoundsMin = min;
            BoundsMax = max;
        }
        Version++;
    }
}

/// <summary>A named set of per-vertex position offsets reached at weight 100.</summary>
public sealed record BlendShape(string Name, Vector3[] DeltaVertices);
