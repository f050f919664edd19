using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Parts;

/// <summary>Flat faces for printing, panels and extruded profiles, added in the builder's colour.</summary>
/// <remarks>A face seen with right to the right and up upward faces the viewer along up x right.</remarks>
public static class Faces
{
    /// <summary>Adds a rectangle from its centre and half edges; it faces along halfUp x halfRight.</summary>
    public static void AddRect(MeshBuilder b, Vector3 center, Vector3 halfRight, Vector3 halfUp)
    {
        var normal = Vector3.Normalize(Vector3.Cross(halfUp, halfRight));
        var topLeft = b.AddVertex(center - halfRight + halfUp, normal, new Vector2(0f, 0f));
        var topRight = b.AddVertex(center + halfRight + halfUp, normal, new Vector2(1f, 0f));
        var bottomRight = b.AddVertex(center + halfRight - halfUp, normal, new Vector2(1f, 1f));
        var bottomLeft = b.AddVertex(center - halfRight - halfUp, normal, new Vector2(0f, 1f));
        b.AddFace(topLeft, topRight, bottomRight, bottomLeft);
    }

    /// <summary>Adds a convex polygon given in a plane's coordinates (x along right, y along up) around an origin.</summary>
    public static void AddPolygon(MeshBuilder b, ReadOnlySpan<Vector2> points, Vector3 origin, Vector3 right, Vector3 up)
    {
        if (points.Length < 3) return;
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        // Seen from the front, clockwise means a negative signed area in (right, up).
        var reverse = SignedArea(points) > 0f;
        var first = b.VertexCount;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[reverse ? points.Length - 1 - i : i];
            b.AddVertex(origin + right * p.X + up * p.Y, normal, new Vector2(0.5f + p.X, 0.5f - p.Y));
        }
        for (var i = 1; i + 1 < points.Length; i++) b.AddTriangle(first, first + i, first + i + 1);
    }

    /// <summary>Adds a convex profile in the (u, v) plane swept along w between two depths, with flat sides and caps.</summary>
    public static void AddPrism(MeshBuilder b, ReadOnlySpan<Vector2> profile, Vector3 u, Vector3 v, Vector3 w, float w0, float w1)
    {
        var n = profile.Length;
        if (n < 3) return;
        var centroid = Vector2.Zero;
        foreach (var p in profile) centroid += p;
        centroid /= n;
        for (var i = 0; i < n; i++)
        {
            var p = profile[i];
            var q = profile[(i + 1) % n];
            var edge = q - p;
            var side = new Vector2(edge.Y, -edge.X);
            if (Vector2.Dot(side, (p + q) * 0.5f - centroid) < 0f) side = -side;
            var normal = Vector3.Normalize(u * side.X + v * side.Y);
            AddQuadFacing(b, Point(p, w0), Point(q, w0), Point(q, w1), Point(p, w1), normal);
        }
        var wn = Vector3.Normalize(w);
        Span<Vector3> cap = stackalloc Vector3[n];
        for (var i = 0; i < n; i++) cap[i] = Point(profile[i], w1);
        AddFanFacing(b, cap, w1 >= w0 ? wn : -wn);
        for (var i = 0; i < n; i++) cap[i] = Point(profile[i], w0);
        AddFanFacing(b, cap, w1 >= w0 ? -wn : wn);

        Vector3 Point(Vector2 p, float depth) => u * p.X + v * p.Y + w * depth;
    }

    /// <summary>Adds a quad wound so that it faces along the given normal.</summary>
    public static void AddQuadFacing(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        var i0 = b.AddVertex(p0, normal, new Vector2(0f, 0f));
        var i1 = b.AddVertex(p1, normal, new Vector2(1f, 0f));
        var i2 = b.AddVertex(p2, normal, new Vector2(1f, 1f));
        var i3 = b.AddVertex(p3, normal, new Vector2(0f, 1f));
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p3 - p0), normal) >= 0f) b.AddFace(i0, i1, i2, i3);
        else b.AddFace(i0, i3, i2, i1);
    }

    /// <summary>Adds a convex polygon of corner points, wound so that it faces along the given normal.</summary>
    public static void AddFanFacing(MeshBuilder b, ReadOnlySpan<Vector3> points, Vector3 normal)
    {
        if (points.Length < 3) return;
        var first = b.VertexCount;
        foreach (var p in points) b.AddVertex(p, normal, Vector2.Zero);
        var keep = Vector3.Dot(Vector3.Cross(points[1] - points[0], points[2] - points[0]), normal) >= 0f;
        for (var i = 1; i + 1 < points.Length; i++)
        {
            if (keep) b.AddTriangle(first, first + i, first + i + 1);
            else b.AddTriangle(first, first + i + 1, first + i);
        }
    }

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area * 0.5f;
    }
}
