using System.Numerics;

namespace Engine.Rendering.Meshes;

/// <summary>The centre line of an arched jumper wire.</summary>
public static class BentWire
{
    /// <summary>
    /// Points from start to end: a straight leg along up, a half-ellipse arch whose top is height above
    /// the ends' midpoint, and a straight leg down into end. The arch leaves and meets the legs upright.
    /// </summary>
    /// <remarks>A leg longer than the height is shortened to it; the arch then flattens to a straight bridge.</remarks>
    public static List<Vector3> Path(Vector3 start, Vector3 end, float height, float legLength, int arcSegments = 12, Vector3? up = null)
    {
        var axis = Vector3.Normalize(up ?? Vector3.UnitY);
        height = MathF.Max(0f, height);
        var leg = Math.Clamp(legLength, 0f, height);
        var rise = height - leg;
        var from = start + axis * leg;
        var to = end + axis * leg;
        var middle = (from + to) * 0.5f;
        var half = (to - from) * 0.5f;
        // Without a rise the arch is a straight bridge; its points would only crowd the corners.
        arcSegments = rise > 1e-6f ? Math.Max(2, arcSegments) : 1;
        var points = new List<Vector3>(arcSegments + 3) { start };
        for (var i = 0; i <= arcSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / arcSegments);
            points.Add(middle - half * cos + axis * (rise * sin));
        }
        points.Add(end);
        return points;
    }
}
