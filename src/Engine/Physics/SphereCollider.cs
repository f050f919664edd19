using System.Numerics;

namespace Engine.Physics;

/// <summary>A sphere collider: a centre in local space and a radius scaled by the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre of the sphere in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <inheritdoc />
    public override Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The radius in world units: a scaled sphere stays a sphere, sized by its largest axis.</summary>
    public float WorldRadius => MathF.Abs(Radius) * LargestScale(Transform.LocalToWorld);

    /// <inheritdoc />
    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var center = WorldCenter;
        var r = new Vector3(WorldRadius);
        return (center - r, center + r);
    }

    /// <inheritdoc />
    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var localToWorld = Transform.LocalToWorld;
        var center = Vector3.Transform(Center, localToWorld);
        var radius = MathF.Abs(Radius) * LargestScale(localToWorld);
        var toOrigin = ray.Origin - center;
        var c = toOrigin.LengthSquared() - radius * radius;
        if (c <= 0f) return false;
        var b = Vector3.Dot(toOrigin, ray.Direction);
        if (b > 0f) return false;
        var discriminant = b * b - c;
        if (discriminant < 0f) return false;
        var distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance) return false;
        var point = ray.GetPoint(distance);
        var normal = radius > 0f ? (point - center) / radius : -ray.Direction;
        hit = new RaycastHit(this, point, Vector3.Normalize(normal), distance);
        return true;
    }

    /// <summary>The largest stretch a matrix gives any local axis.</summary>
    internal static float LargestScale(Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    /// <summary>False when a ray surely misses a sphere within a distance (it may still miss when true).</summary>
    internal static bool MayHit(Ray ray, Vector3 center, float radius, float maxDistance)
    {
        var toCenter = center - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        if (along < -radius || along - radius > maxDistance) return false;
        return toCenter.LengthSquared() - along * along <= radius * radius;
    }
}
