using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>A box collider: a centre and size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Edge lengths of the box in local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <inheritdoc />
    public override Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Makes the box enclose a mesh's local bounds.</summary>
    public void FitTo(Mesh mesh)
    {
        Center = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        Size = mesh.BoundsMax - mesh.BoundsMin;
    }

    /// <inheritdoc />
    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var m = Transform.LocalToWorld;
        var half = Vector3.Abs(Size) * 0.5f;
        var center = Vector3.Transform(Center, m);
        // Each world axis extent is the sum of the box's half edges projected on it.
        var extent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return (center - extent, center + extent);
    }

    /// <inheritdoc />
    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var m = Transform.LocalToWorld;
        // Most boxes are far off the ray: a bounding-sphere test skips the matrix inverse for them. The sum of
        // the squared axis lengths bounds the stretch even of skewed matrices (nested non-uniform scales).
        var stretch = MathF.Sqrt(new Vector3(m.M11, m.M12, m.M13).LengthSquared() + new Vector3(m.M21, m.M22, m.M23).LengthSquared() + new Vector3(m.M31, m.M32, m.M33).LengthSquared());
        var reach = (Vector3.Abs(Size) * 0.5f).Length() * stretch;
        if (!SphereCollider.MayHit(ray, Vector3.Transform(Center, m), reach, maxDistance)) return false;
        if (!Matrix4x4.Invert(m, out var worldToLocal)) return false;
        // The box is axis-aligned in local space; distances along the unnormalised local direction equal world distances.
        var origin = Vector3.Transform(ray.Origin, worldToLocal);
        var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        var min = Center - half;
        var max = Center + half;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near)
            {
                near = t1;
                normal = Vector3.Zero;
                normal[axis] = d > 0 ? -1f : 1f;
            }
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        if (near < 0f || near > maxDistance) return false;
        var worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(worldToLocal)));
        hit = new RaycastHit(this, ray.GetPoint(near), worldNormal, near);
        return true;
    }
}
