using System.Numerics;

namespace Engine.Rendering.Meshes;

/// <summary>Low-poly solids added to a builder: each is centred on a point, with its round axis along Y.</summary>
/// <remarks>Normals point outward; UV (0, 0) is the texture's top-left pixel.</remarks>
public static class Shapes
{
    private static readonly (Vector3 Normal, Vector3 Up)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
    ];

    /// <summary>Adds a box with flat faces, each face mapped to the whole texture.</summary>
    public static MeshBuilder AddBox(this MeshBuilder b, Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) * 0.5f;
        foreach (var (normal, up) in BoxFaces)
        {
            var right = Vector3.Cross(normal, up);
            AddPatch(b, center + normal * Vector3.Dot(half, Vector3.Abs(normal)), normal, up, Vector3.Dot(half, Vector3.Abs(right)), Vector3.Dot(half, Vector3.Abs(up)), 1, 1);
        }
        return b;
    }

    /// <summary>Adds a box with rounded edges and corners; segments is the number of steps on each half of a rounded edge.</summary>
    public static MeshBuilder AddRoundedBox(this MeshBuilder b, Vector3 center, Vector3 size, float radius, int segments = 2)
    {
        var half = Vector3.Abs(size) * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (radius <= 1e-6f) return b.AddBox(center, size);
        // Each rounded edge turns a quarter in twice the segments, so a full turn would take eight times as many.
        segments = b.Sides(8 * Math.Max(1, segments), radius, 8) / 8;
        var inner = half - new Vector3(radius);
        Span<float> samplesA = stackalloc float[2 * segments + 2];
        Span<float> samplesB = stackalloc float[2 * segments + 2];
        foreach (var (normal, up) in BoxFaces)
        {
            var right = Vector3.Cross(normal, up);
            var across = Samples(Vector3.Dot(half, Vector3.Abs(right)), radius, segments, samplesA);
            var along = Samples(Vector3.Dot(half, Vector3.Abs(up)), radius, segments, samplesB);
            var face = normal * Vector3.Dot(half, Vector3.Abs(normal));
            var first = b.VertexCount;
            for (var j = 0; j < along.Length; j++)
            {
                for (var i = 0; i < across.Length; i++)
                {
                    var q = face + right * across[i] + up * along[j];
                    var core = Vector3.Clamp(q, -inner, inner);
                    var outward = q - core;
                    var n = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : normal;
                    var uv = new Vector2(
                        (across[i] - across[0]) / (across[^1] - across[0]),
                        1f - (along[j] - along[0]) / (along[^1] - along[0]));
                    b.AddVertex(center + core + n * radius, n, uv);
                }
            }
            GridFaces(b, first, across.Length, along.Length);
        }
        return b;
    }

    /// <summary>Adds an upright cylinder of a radius and height, optionally with flat caps.</summary>
    public static MeshBuilder AddCylinder(this MeshBuilder b, Vector3 center, float radius, float height, int segments = 16, bool caps = true) =>
        b.AddFrustum(center, radius, radius, height, segments, caps);

    /// <summary>Adds an upright cone with its base below the centre and its tip above, optionally with a flat base.</summary>
    public static MeshBuilder AddCone(this MeshBuilder b, Vector3 center, float radius, float height, int segments = 16, bool cap = true) =>
        b.AddFrustum(center, radius, 0f, height, segments, cap);

    /// <summary>Adds an upright cut cone between a bottom and a top radius, optionally with flat caps.</summary>
    public static MeshBuilder AddFrustum(this MeshBuilder b, Vector3 center, float bottomRadius, float topRadius, float height, int segments = 16, bool caps = true)
    {
        segments = b.Sides(segments, MathF.Max(bottomRadius, topRadius));
        var y0 = -height * 0.5f;
        var y1 = height * 0.5f;
        var slope = Vector2.Normalize(new Vector2(height, bottomRadius - topRadius));
        if (caps && bottomRadius > 0f) Lathe(b, center, [new(0f, y0, 0f, -1f, 0f), new(bottomRadius, y0, 0f, -1f, 1f)], segments);
        Lathe(b, center, [new(bottomRadius, y0, slope.X, slope.Y, 1f), new(topRadius, y1, slope.X, slope.Y, 0f)], segments);
        if (caps && topRadius > 0f) Lathe(b, center, [new(topRadius, y1, 0f, 1f, 1f), new(0f, y1, 0f, 1f, 0f)], segments);
        return b;
    }

    /// <summary>Adds a sphere of latitude rings and longitude segments.</summary>
    public static MeshBuilder AddSphere(this MeshBuilder b, Vector3 center, float radius, int segments = 16, int rings = 8)
    {
        // Rings step over half a turn, so they count double as sides of a full one.
        rings = b.Sides(2 * Math.Max(2, rings), radius, 4) / 2;
        segments = b.Sides(segments, radius);
        Span<ProfilePoint> profile = stackalloc ProfilePoint[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var phi = MathF.PI * i / rings;
            var (s, c) = MathF.SinCos(phi);
            profile[i] = new ProfilePoint(i == 0 || i == rings ? 0f : radius * s, -radius * c, s, -c, 1f - (float)i / rings);
        }
        Lathe(b, center, profile, segments);
        return b;
    }

    /// <summary>Adds an upright capsule: a cylinder with half-sphere ends; height counts the ends and is at least two radii.</summary>
    public static MeshBuilder AddCapsule(this MeshBuilder b, Vector3 center, float radius, float height, int segments = 16, int rings = 4)
    {
        // Each end's rings step over a quarter turn.
        rings = b.Sides(4 * Math.Max(1, rings), radius, 4) / 4;
        segments = b.Sides(segments, radius);
        var offset = MathF.Max(0f, height * 0.5f - radius);
        var total = 2f * offset + MathF.PI * radius;
        Span<ProfilePoint> profile = stackalloc ProfilePoint[2 * rings + 2];
        var k = 0;
        for (var end = 0; end < 2; end++)
        {
            var shift = end == 0 ? -offset : offset;
            for (var i = 0; i <= rings; i++)
            {
                var phi = MathF.PI * 0.5f * (end * rings + i) / rings;
                var (s, c) = MathF.SinCos(phi);
                var arc = radius * phi + end * 2f * offset;
                var pole = (end == 0 && i == 0) || (end == 1 && i == rings);
                profile[k++] = new ProfilePoint(pole ? 0f : radius * s, shift - radius * c, s, -c, 1f - arc / total);
            }
        }
        Lathe(b, center, profile, segments);
        return b;
    }

    /// <summary>Adds a ring torus lying flat (around Y): its tube of a minor radius runs at a major radius from the centre.</summary>
    public static MeshBuilder AddTorus(this MeshBuilder b, Vector3 center, float majorRadius, float minorRadius, int segments = 24, int sides = 12)
    {
        sides = b.Sides(sides, minorRadius);
        segments = b.Sides(segments, majorRadius + minorRadius);
        Span<ProfilePoint> profile = stackalloc ProfilePoint[sides + 1];
        for (var i = 0; i <= sides; i++)
        {
            var (s, c) = MathF.SinCos(2f * MathF.PI * i / sides);
            profile[i] = new ProfilePoint(majorRadius + minorRadius * c, minorRadius * s, c, s, (float)i / sides);
        }
        Lathe(b, center, profile, segments);
        return b;
    }

    /// <summary>Adds a sphere made by subdividing an icosahedron, each level splitting every triangle in four.</summary>
    public static MeshBuilder AddIcoSphere(this MeshBuilder b, Vector3 center, float radius, int subdivisions = 1)
    {
        var t = (1f + MathF.Sqrt(5f)) * 0.5f;
        var points = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (var i = 0; i < points.Count; i++) points[i] = Vector3.Normalize(points[i]);
        var triangles = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11), (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9), (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        var midpoints = new Dictionary<(int, int), int>();
        int Midpoint(int i, int j)
        {
            var key = i < j ? (i, j) : (j, i);
            if (midpoints.TryGetValue(key, out var m)) return m;
            points.Add(Vector3.Normalize(points[i] + points[j]));
            return midpoints[key] = points.Count - 1;
        }
        for (var level = 0; level < Math.Clamp(subdivisions, 0, 5); level++)
        {
            var next = new List<(int, int, int)>(triangles.Count * 4);
            foreach (var (i, j, k) in triangles)
            {
                int a = Midpoint(i, j), c = Midpoint(j, k), d = Midpoint(k, i);
                next.Add((i, a, d));
                next.Add((j, c, a));
                next.Add((k, d, c));
                next.Add((a, c, d));
            }
            triangles = next;
        }
        var first = b.VertexCount;
        foreach (var p in points)
        {
            var uv = new Vector2(0.5f + MathF.Atan2(p.Z, p.X) / (2f * MathF.PI), 0.5f - MathF.Asin(Math.Clamp(p.Y, -1f, 1f)) / MathF.PI);
            b.AddVertex(center + p * radius, p, uv);
        }
        foreach (var (i, j, k) in triangles)
        {
            // Keep each triangle clockwise seen from outside whatever order the table lists it in.
            var outward = Vector3.Dot(Vector3.Cross(points[j] - points[i], points[k] - points[i]), points[i]) > 0f;
            if (outward) b.AddTriangle(first + i, first + j, first + k);
            else b.AddTriangle(first + i, first + k, first + j);
        }
        return b;
    }

    /// <summary>Adds a flat rectangle facing up (+Y), its width along X and depth along Z, split into a grid.</summary>
    public static MeshBuilder AddPlane(this MeshBuilder b, Vector3 center, Vector2 size, int subdivisions = 1)
    {
        var n = Math.Max(1, subdivisions);
        AddPatch(b, center, Vector3.UnitY, Vector3.UnitZ, MathF.Abs(size.X) * 0.5f, MathF.Abs(size.Y) * 0.5f, n, n);
        return b;
    }

    /// <summary>Adds a flat rectangle facing back (-Z), toward a camera that looks along +Z; width along X, height along Y.</summary>
    public static MeshBuilder AddQuad(this MeshBuilder b, Vector3 center, Vector2 size)
    {
        AddPatch(b, center, -Vector3.UnitZ, Vector3.UnitY, MathF.Abs(size.X) * 0.5f, MathF.Abs(size.Y) * 0.5f, 1, 1);
        return b;
    }

    /// <summary>A flat grid facing along a normal; right is normal x up, so the grid reads upright seen from its front.</summary>
    internal static void AddPatch(MeshBuilder b, Vector3 center, Vector3 normal, Vector3 up, float halfRight, float halfUp, int columns, int rows)
    {
        var right = Vector3.Cross(normal, up);
        var first = b.VertexCount;
        for (var j = 0; j <= rows; j++)
        {
            var fv = (float)j / rows;
            for (var i = 0; i <= columns; i++)
            {
                var fu = (float)i / columns;
                var p = center + right * ((fu * 2f - 1f) * halfRight) + up * ((fv * 2f - 1f) * halfUp);
                b.AddVertex(p, normal, new Vector2(fu, 1f - fv));
            }
        }
        GridFaces(b, first, columns + 1, rows + 1);
    }

    /// <summary>Faces of a grid of vertices laid out row by row from the bottom, left to right seen from the front.</summary>
    private static void GridFaces(MeshBuilder b, int first, int width, int height)
    {
        for (var j = 0; j + 1 < height; j++)
        {
            for (var i = 0; i + 1 < width; i++)
            {
                var bottomLeft = first + j * width + i;
                var topLeft = bottomLeft + width;
                b.AddFace(bottomLeft, topLeft, topLeft + 1, bottomLeft + 1);
            }
        }
    }

    /// <summary>Positions across a rounded box face: the flat middle plus even-angle steps over each rounded edge.</summary>
    private static ReadOnlySpan<float> Samples(float half, float radius, int segments, Span<float> into)
    {
        var inner = half - radius;
        var n = 0;
        for (var j = 0; j < segments; j++) into[n++] = -inner - radius * MathF.Tan(MathF.PI / 4f * (segments - j) / segments);
        into[n++] = -inner;
        if (inner > 1e-6f) into[n++] = inner;
        for (var j = 1; j <= segments; j++) into[n++] = inner + radius * MathF.Tan(MathF.PI / 4f * j / segments);
        return into[..n];
    }

    /// <summary>Turns a profile around the Y axis. Walking the profile, the outward side is on the right in the (radius, y) plane.</summary>
    internal static void Lathe(MeshBuilder b, Vector3 center, ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        var previousStart = -1;
        var previousPole = false;
        for (var j = 0; j < profile.Length; j++)
        {
            var p = profile[j];
            var pole = p.Radius <= 1e-7f;
            var start = b.VertexCount;
            var count = pole ? segments : segments + 1;
            for (var s = 0; s < count; s++)
            {
                // A pole gets one vertex per segment, at the segment's middle angle, so its normals still fan out.
                var u = (s + (pole ? 0.5f : 0f)) / segments;
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * u);
                var radial = new Vector3(cos, 0f, sin);
                var normal = radial * p.NormalRadial + new Vector3(0f, p.NormalY, 0f);
                b.AddVertex(center + radial * p.Radius + new Vector3(0f, p.Y, 0f), normal, new Vector2(u, p.V));
            }
            if (previousStart >= 0)
            {
                for (var s = 0; s < segments; s++)
                {
                    if (previousPole) b.AddTriangle(previousStart + s, start + s, start + s + 1);
                    else if (pole) b.AddTriangle(previousStart + s, start + s, previousStart + s + 1);
                    else b.AddFace(previousStart + s, start + s, start + s + 1, previousStart + s + 1);
                }
            }
            previousStart = start;
            previousPole = pole;
        }
    }
}

/// <summary>A point of a lathe profile: distance from the axis, height, outward normal in (radius, y) and texture v.</summary>
internal readonly record struct ProfilePoint(float Radius, float Y, float NormalRadial, float NormalY, float V);
