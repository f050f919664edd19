using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Office;

/// <summary>Flat pieces the mesh builder lacks: shaded panels and strokes on a surface.</summary>
internal static class SetShapes
{
    /// <summary>Adds a rectangle facing along a normal whose colour fades from its bottom edge to its top edge.</summary>
    public static MeshBuilder AddPanel(this MeshBuilder b, Vector3 center, Vector3 normal, Vector3 up, Vector2 size, Color bottom, Color top)
    {
        var right = Vector3.Cross(normal, up) * (size.X * 0.5f);
        var rise = up * (size.Y * 0.5f);
        var bl = b.AddVertex(center - right - rise, normal, new Vector2(0f, 1f), bottom);
        var br = b.AddVertex(center + right - rise, normal, new Vector2(1f, 1f), bottom);
        var tl = b.AddVertex(center - right + rise, normal, new Vector2(0f, 0f), top);
        var tr = b.AddVertex(center + right + rise, normal, new Vector2(1f, 0f), top);
        return b.AddFace(bl, tl, tr, br);
    }

    /// <summary>Adds a rectangle facing along a normal in one colour.</summary>
    public static MeshBuilder AddPanel(this MeshBuilder b, Vector3 center, Vector3 normal, Vector3 up, Vector2 size) =>
        b.AddPanel(center, normal, up, size, b.Color, b.Color);

    /// <summary>Adds a flat stroke from one point to another in the XY plane, raised toward -Z: a line drawn on a board facing -Z.</summary>
    public static MeshBuilder AddStroke(this MeshBuilder b, Vector2 from, Vector2 to, float width, float depth)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-4f) return b;
        var saved = b.Transform;
        var angle = MathF.Atan2(along.Y, along.X);
        var mid = (from + to) * 0.5f;
        b.Transform = Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(mid.X, mid.Y, -depth * 0.5f) * saved;
        b.AddBox(Vector3.Zero, new Vector3(length + width, width, depth));
        b.Transform = saved;
        return b;
    }

    /// <summary>Adds a four-cornered face given its corners in order around the edge, turned to face along a normal, each corner its own colour.</summary>
    public static MeshBuilder AddQuad(this MeshBuilder b, Vector3 normal, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color c0, Color c1, Color c2, Color c3)
    {
        var a = b.AddVertex(p0, normal, new Vector2(0f, 1f), c0);
        var i1 = b.AddVertex(p1, normal, new Vector2(0f, 0f), c1);
        var i2 = b.AddVertex(p2, normal, new Vector2(1f, 0f), c2);
        var i3 = b.AddVertex(p3, normal, new Vector2(1f, 1f), c3);
        // Front faces have Cross(b - a, c - a) along the normal; flip the order when the corners run the other way.
        return Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), normal) >= 0f ? b.AddFace(a, i1, i2, i3) : b.AddFace(a, i3, i2, i1);
    }

    /// <summary>Adds a flat disc facing up whose colour fades from its centre to its rim, for soft pools of light.</summary>
    public static MeshBuilder AddDisc(this MeshBuilder b, Vector3 center, Vector2 radii, Color inner, Color outer, int segments = 24)
    {
        var c = b.AddVertex(center, Vector3.UnitY, new Vector2(0.5f, 0.5f), inner);
        var first = b.VertexCount;
        for (var i = 0; i < segments; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / segments);
            b.AddVertex(center + new Vector3(cos * radii.X, 0f, sin * radii.Y), Vector3.UnitY, new Vector2(0.5f + cos * 0.5f, 0.5f - sin * 0.5f), outer);
        }
        for (var i = 0; i < segments; i++) b.AddTriangle(c, first + (i + 1) % segments, first + i);
        return b;
    }

    /// <summary>Adds a box whose faces carry fixed shading, for unlit pieces that should still read as solid.</summary>
    public static MeshBuilder AddShadedBox(this MeshBuilder b, Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        b.AddPanel(center + new Vector3(0f, -h.Y, 0f), -Vector3.UnitY, Vector3.UnitZ, new Vector2(size.X, size.Z), color * 0.86f, color * 0.86f);
        b.AddPanel(center + new Vector3(0f, h.Y, 0f), Vector3.UnitY, Vector3.UnitZ, new Vector2(size.X, size.Z), color, color);
        b.AddPanel(center + new Vector3(h.X, 0f, 0f), Vector3.UnitX, Vector3.UnitY, new Vector2(size.Z, size.Y), color * 0.74f, color * 0.8f);
        b.AddPanel(center + new Vector3(-h.X, 0f, 0f), -Vector3.UnitX, Vector3.UnitY, new Vector2(size.Z, size.Y), color * 0.74f, color * 0.8f);
        b.AddPanel(center + new Vector3(0f, 0f, h.Z), Vector3.UnitZ, Vector3.UnitY, new Vector2(size.X, size.Y), color * 0.66f, color * 0.72f);
        return b.AddPanel(center + new Vector3(0f, 0f, -h.Z), -Vector3.UnitZ, Vector3.UnitY, new Vector2(size.X, size.Y), color * 0.66f, color * 0.72f);
    }
}
