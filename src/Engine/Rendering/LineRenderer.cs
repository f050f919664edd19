using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A flat textured strip through a list of points, in the object's local space unless world space is set.</summary>
public sealed class LineRenderer : Component
{
    /// <summary>The name of the material's texture property whose scale tiles the texture along the line.</summary>
    public const string TextureProperty = "_DisTex";

    /// <summary>The points of the line.</summary>
    public List<Vector3> Points { get; } = [Vector3.Zero, Vector3.UnitZ];

    /// <summary>Width of the strip in world units.</summary>
    public float Width { get; set; } = 0.05f;

    /// <summary>Points are world positions rather than local ones.</summary>
    public bool UseWorldSpace { get; set; }

    /// <summary>The strip's material; its "_DisTex" texture scale tiles the texture along the line.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the line draws.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Sets a point, growing the list if needed.</summary>
    public void SetPosition(int index, Vector3 point)
    {
        while (Points.Count <= index) Points.Add(Vector3.Zero);
        Points[index] = point;
    }

    /// <summary>Fills a mesh, in world space, with the strip turned to face a camera; false when there are fewer than two points.</summary>
    /// <remarks>
    /// Two vertices per point, facing the camera (clockwise seen from it), normals toward it. Texture u runs
    /// 0..1 along the whole line times the "_DisTex" scale's x (so the texture should repeat); v runs 0..1
    /// across it times the scale's y. The mesh's arrays are reused while the point count stays the same.
    /// </remarks>
    public bool BuildStrip(Camera camera, Mesh output)
    {
        var count = Points.Count;
        if (count < 2) return false;
        var vertexCount = count * 2;
        if (output.Vertices.Length != vertexCount)
        {
            output.Vertices = new Vector3[vertexCount];
            output.Normals = new Vector3[vertexCount];
            output.UVs = new Vector2[vertexCount];
            output.Colors = [];
            output.Indices = new int[(count - 1) * 6];
            for (var i = 0; i + 1 < count; i++)
            {
                int a = 2 * i, b = a + 1, c = a + 2, d = a + 3, k = i * 6;
                // a and c lie on the +side edge, b and d on the -side edge; this order is clockwise seen from the camera.
                output.Indices[k] = b;
                output.Indices[k + 1] = a;
                output.Indices[k + 2] = c;
                output.Indices[k + 3] = b;
                output.Indices[k + 4] = c;
                output.Indices[k + 5] = d;
            }
        }
        var toWorld = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        var total = 0f;
        var previous = Vector3.Transform(Points[0], toWorld);
        for (var i = 1; i < count; i++)
        {
            var p = Vector3.Transform(Points[i], toWorld);
            total += Vector3.Distance(previous, p);
            previous = p;
        }
        var scale = Material?.GetTextureScale(TextureProperty) ?? Vector2.One;
        var eye = camera.EyePosition;
        var back = -camera.ViewDirection;
        var half = Width * 0.5f;
        var along = 0f;
        var lastSide = Vector3.UnitY;
        previous = Vector3.Transform(Points[0], toWorld);
        for (var i = 0; i < count; i++)
        {
            var p = Vector3.Transform(Points[i], toWorld);
            if (i > 0) along += Vector3.Distance(previous, p);
            var before = i > 0 ? p - previous : Vector3.Zero;
            var after = i + 1 < count ? Vector3.Transform(Points[i + 1], toWorld) - p : Vector3.Zero;
            var tangent = Normalized(before) + Normalized(after);
            var toCamera = camera.Orthographic ? back : Normalized(eye - p);
            var side = Vector3.Cross(tangent, toCamera);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : lastSide;
            lastSide = side;
            var u = (total > 0f ? along / total : 0f) * scale.X;
            output.Vertices[2 * i] = p + side * half;
            output.Vertices[2 * i + 1] = p - side * half;
            output.Normals[2 * i] = toCamera;
            output.Normals[2 * i + 1] = toCamera;
            output.UVs[2 * i] = new Vector2(u, 0f);
            output.UVs[2 * i + 1] = new Vector2(u, scale.Y);
            previous = p;
        }
        output.MarkChanged();
        return true;
    }

    private static Vector3 Normalized(Vector3 v)
    {
        var lengthSquared = v.LengthSquared();
        return lengthSquared > 1e-20f ? v / MathF.Sqrt(lengthSquared) : Vector3.Zero;
    }
}
