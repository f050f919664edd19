using System.Numerics;

namespace Engine.Rendering.Meshes;

/// <summary>Round tubes along polylines, and arched jumper wires built from them.</summary>
public static class Tubes
{
    /// <summary>Adds a tube of a radius along a polyline, mitred at its bends, optionally closed by flat caps.</summary>
    /// <remarks>
    /// Texture u runs around the tube, v counts world units along it from the first point. A sharp bend
    /// needs segments at least a radius long on either side, or the mitred joint folds over.
    /// </remarks>
    public static MeshBuilder AddTube(this MeshBuilder b, IReadOnlyList<Vector3> points, float radius, int segments = 8, bool caps = true)
    {
        segments = b.Sides(segments, radius);
        var path = new List<Vector3>(points.Count);
        foreach (var p in points)
        {
            if (path.Count == 0 || Vector3.DistanceSquared(path[^1], p) > 1e-12f) path.Add(p);
        }
        if (path.Count < 2) return b;

        var first = Vector3.Normalize(path[1] - path[0]);
        var normal = Vector3.Normalize(Vector3.Cross(first, MathF.Abs(first.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX));
        var incoming = first;
        var length = 0f;
        var previousRing = -1;
        var firstRim = new Vector3[segments + 1];
        var lastRim = new Vector3[segments + 1];
        for (var k = 0; k < path.Count; k++)
        {
            var joint = path[k];
            var outgoing = k + 1 < path.Count ? Vector3.Normalize(path[k + 1] - joint) : incoming;
            if (k > 0) length += Vector3.Distance(path[k - 1], joint);
            var binormal = Vector3.Cross(normal, incoming);
            // The ring lies in the plane halfway between the two segments, so both meet it without a gap.
            var miter = Vector3.Dot(incoming, outgoing) > -0.99f ? Vector3.Normalize(incoming + outgoing) : incoming;
            var ring = b.VertexCount;
            for (var s = 0; s <= segments; s++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * s / segments);
                var offset = (normal * cos + binormal * sin) * radius;
                var slide = -Vector3.Dot(offset, miter) / Vector3.Dot(incoming, miter);
                var rim = offset + incoming * slide;
                b.AddVertex(joint + rim, rim, new Vector2((float)s / segments, length));
                if (k == 0) firstRim[s] = joint + rim;
                lastRim[s] = joint + rim;
            }
            if (previousRing >= 0)
            {
                for (var s = 0; s < segments; s++) b.AddFace(previousRing + s, ring + s, ring + s + 1, previousRing + s + 1);
            }
            previousRing = ring;
            normal = Vector3.Normalize(Turn(normal, incoming, outgoing));
            incoming = outgoing;
        }
        if (caps)
        {
            Cap(b, path[0], -first, firstRim, start: true);
            Cap(b, path[^1], incoming, lastRim, start: false);
        }
        return b;
    }

    /// <summary>Adds a jumper wire between two points: straight legs up from each, joined by an arch; see <see cref="BentWire.Path"/>.</summary>
    /// <remarks>
    /// The legs stand along +Y (use the builder's transform for other orientations). With a pin length, the
    /// last part of each leg is a thinner bare pin in the pin colour (grey when not given).
    /// </remarks>
    public static MeshBuilder AddBentWire(this MeshBuilder b, Vector3 start, Vector3 end, float height, float radius, float legLength,
        int segments = 8, int arcSegments = 12, float pinLength = 0f, Color? pinColor = null)
    {
        var up = Vector3.UnitY;
        pinLength = Math.Clamp(pinLength, 0f, MathF.Max(0f, MathF.Min(legLength, height)));
        if (pinLength > 0f)
        {
            var wireColor = b.Color;
            b.Color = pinColor ?? new Color(0.75f, 0.75f, 0.78f);
            b.AddTube([start, start + up * pinLength], radius * 0.6f, segments);
            b.AddTube([end + up * pinLength, end], radius * 0.6f, segments);
            b.Color = wireColor;
            start += up * pinLength;
            end += up * pinLength;
        }
        return b.AddTube(BentWire.Path(start, end, height - pinLength, legLength - pinLength, arcSegments, up), radius, segments);
    }

    // Turns a frame vector by the smallest rotation that takes one direction to another.
    private static Vector3 Turn(Vector3 v, Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var sin = axis.Length();
        var cos = Vector3.Dot(from, to);
        if (sin < 1e-7f) return v;
        return Vector3.Transform(v, Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, cos)));
    }

    private static void Cap(MeshBuilder b, Vector3 center, Vector3 facing, Vector3[] rim, bool start)
    {
        var segments = rim.Length - 1;
        var hub = b.AddVertex(center, facing, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * s / segments);
            b.AddVertex(rim[s], facing, new Vector2(0.5f + 0.5f * cos, 0.5f - 0.5f * sin));
        }
        for (var s = 0; s < segments; s++)
        {
            if (start) b.AddTriangle(hub, first + s, first + s + 1);
            else b.AddTriangle(first + s, hub, first + s + 1);
        }
    }
}
