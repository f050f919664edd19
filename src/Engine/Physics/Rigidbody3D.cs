using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A small 3D body: a sphere that flies under forces and gravity and bounces off box bodies.</summary>
/// <remarks>
/// Stepped with the fixed physics step, in world space. It reads its object's world position every step,
/// so moving the transform places it. Bodies do not collide with each other.
/// </remarks>
public sealed class Rigidbody3D : Behaviour
{
    private readonly List<BoxBody3D> _touching = new();
    private readonly List<BoxBody3D> _touchingNext = new();
    private float _mass = 1f;

    /// <summary>Force to apply over the next step.</summary>
    internal Vector3 PendingForce;

    /// <summary>Velocity in world units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Mass; 1 by default.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(value, 1e-4f);
    }

    /// <summary>Whether the world's 3D gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Radius of the sphere in the object's local units, scaled by its largest world scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Restitution 0..1; a contact uses the larger of the body's and the box's.</summary>
    public float Bounciness { get; set; }

    /// <summary>Velocity lost per second, roughly, as a fraction.</summary>
    public float LinearDamping { get; set; }

    /// <summary>The sphere's radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    /// <summary>Pushes the body: a continuous force over the next step, or an instant impulse.</summary>
    public void AddForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force)
    {
        if (mode == ForceMode3D.Force) PendingForce += force;
        else Velocity += force / _mass;
    }

    internal bool IsLive => EnabledCalled && !IsDestroyed;

    /// <summary>Moves the sphere one step and bounces it off the boxes it reaches; new contacts go to the list.</summary>
    internal void Step(float dt, Vector3 gravity, List<BoxBody3D> boxes, List<Body3DWorld.PendingContact> contacts)
    {
        var acceleration = PendingForce / _mass;
        PendingForce = Vector3.Zero;
        if (UseGravity) acceleration += gravity;
        var v = (Velocity + acceleration * dt) / (1f + dt * LinearDamping);
        var p = Transform.Position + v * dt;
        var r = WorldRadius;
        _touchingNext.Clear();
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!box.IsLive || box.GameObject == GameObject) continue;
            if (!Penetration(p, r, box.WorldBounds(), out var normal, out var depth)) continue;
            _touchingNext.Add(box);
            p += normal * MathF.Max(depth, 0f);
            var before = v;
            var into = Vector3.Dot(v, normal);
            if (into < 0f) v -= (1f + MathF.Max(Bounciness, box.Bounciness)) * into * normal;
            if (!_touching.Contains(box)) contacts.Add(new Body3DWorld.PendingContact(this, box, p - normal * r, normal, before));
        }
        _touching.Clear();
        _touching.AddRange(_touchingNext);
        Velocity = v;
        Transform.Position = p;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => World.Bodies3D.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        World.Bodies3D.Remove(this);
        _touching.Clear();
    }

    // Contact slop: a sphere resting on a box keeps touching it instead of starting a new contact each step.
    private const float Slop = 1e-3f;

    private static bool Penetration(Vector3 p, float r, (Vector3 Min, Vector3 Max) box, out Vector3 normal, out float depth)
    {
        var closest = Vector3.Clamp(p, box.Min, box.Max);
        var offset = p - closest;
        var distanceSquared = offset.LengthSquared();
        normal = Vector3.Zero;
        depth = 0f;
        if (distanceSquared > (r + Slop) * (r + Slop)) return false;
        if (distanceSquared > 1e-12f)
        {
            var distance = MathF.Sqrt(distanceSquared);
            normal = offset / distance;
            depth = r - distance;
            return true;
        }
        // The centre is inside the box: leave through the nearest face.
        var best = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var toMin = p[axis] - box.Min[axis];
            var toMax = box.Max[axis] - p[axis];
            if (toMin < best) { best = toMin; normal = Vector3.Zero; normal[axis] = -1f; }
            if (toMax < best) { best = toMax; normal = Vector3.Zero; normal[axis] = 1f; }
        }
        depth = best + r;
        return true;
    }
}
