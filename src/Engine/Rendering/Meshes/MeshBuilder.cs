using System.Numerics;
using Engine.Core;

namespace Engine.Rendering.Meshes;

/// <summary>Collects vertices and triangles, placed by a current transform and coloured by a current colour, into a mesh.</summary>
/// <remarks>Triangles are wound clockwise seen from their front, the engine's (left-handed) front faces.</remarks>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;
    private bool _mirrored;
    private bool _coloured;

    /// <summary>Placement of the geometry added from now on.</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalMatrix = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
            _mirrored = value.GetDeterminant() < 0f;
        }
    }

    /// <summary>Vertex colour of the geometry added from now on; the mesh gets vertex colours once any is not white.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Builds the coarse level of a mesh: round shapes with about half their sides and features left out, each
    /// only where that moves the surface by at most <see cref="CoarseLimit"/>; the most it moves is <see cref="Error"/>.</summary>
    public bool Coarse { get; set; }

    /// <summary>The most a coarse level may move any part of the surface, in world units: the size of a small part's printing.</summary>
    public const float DefaultCoarseLimit = 0.025f;

    /// <summary>The most a coarse level may move any part of the surface, in world units; larger for what is seen from afar.</summary>
    public float CoarseLimit { get; set; } = DefaultCoarseLimit;

    /// <summary>How far the coarse geometry built so far strays from the full one at most, in the builder's units.</summary>
    public float Error { get; private set; }

    /// <summary>Vertices so far.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>Indices so far, three per triangle.</summary>
    public int IndexCount => _indices.Count;

    /// <summary>The sides to give a round shape of a radius asked to have a number of them: all of them at full detail; on a
    /// coarse level about half (never under a minimum) where the flats sink by at most <see cref="CoarseLimit"/> more.</summary>
    public int Sides(int sides, float radius, int minimum = 3)
    {
        sides = Math.Max(minimum, sides);
        if (!Coarse) return sides;
        var coarse = Math.Max(minimum, (sides + 1) / 2);
        var error = radius * MathUtil.MaxScale(_transform) * (MathF.Cos(MathF.PI / sides) - MathF.Cos(MathF.PI / coarse));
        if (error > CoarseLimit) return sides;
        Error = MathF.Max(Error, error);
        return coarse;
    }

    /// <summary>Whether to add a feature of a size (its smallest part, in the builder's units): always at full detail; on a
    /// coarse level only when larger than <see cref="CoarseLimit"/>, a feature left out counting toward <see cref="Error"/>.</summary>
    public bool Keeps(float size)
    {
        if (!Coarse) return true;
        var scaled = size * MathUtil.MaxScale(_transform);
        if (scaled > CoarseLimit) return true;
        Error = MathF.Max(Error, scaled);
        return false;
    }

    /// <summary>Adds a vertex in the current transform and colour and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, Color);

    /// <summary>Adds a vertex of a given colour in the current transform and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _positions.Add(Vector3.Transform(position, _transform));
        var n = Vector3.TransformNormal(normal, _normalMatrix);
        var lengthSquared = n.LengthSquared();
        _normals.Add(lengthSquared > 1e-20f ? n / MathF.Sqrt(lengthSquared) : Vector3.UnitY);
        _uvs.Add(uv);
        _colors.Add(color);
        if (color != Color.White) _coloured = true;
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle wound clockwise seen from its front.</summary>
    public MeshBuilder AddTriangle(int a, int b, int c)
    {
        // A mirroring transform turns the winding over; swap to keep the front in front.
        if (_mirrored) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
        return this;
    }

    /// <summary>Adds a four-cornered face wound clockwise seen from its front, as two triangles.</summary>
    public MeshBuilder AddFace(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        return AddTriangle(a, c, d);
    }

    /// <summary>The geometry so far as a new mesh.</summary>
    public Mesh ToMesh(string name)
    {
        if (_positions.Count > Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"Mesh '{name}' has {_positions.Count} vertices; at most {Mesh.MaxVertices} fit 16-bit indices. Split it with MeshCombiner.");
        }
        var mesh = new Mesh(name)
        {
            Vertices = [.. _positions],
            Normals = [.. _normals],
            UVs = [.. _uvs],
            Colors = _coloured ? [.. _colors] : [],
            Indices = [.. _indices],
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>Drops all geometry and resets the transform and colour.</summary>
    public MeshBuilder Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
        _coloured = false;
        Error = 0f;
        Transform = Matrix4x4.Identity;
        Color = Color.White;
        return this;
    }
}
