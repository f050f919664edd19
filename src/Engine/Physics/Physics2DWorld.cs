using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>2D rigid bodies stepped at a fixed 50 Hz, with contact events carrying the other body's tag.</summary>
/// <remarks>
/// The world's fixed step calls <see cref="Step"/>: bodies enter or leave the simulation, transform moves and forces
/// are taken in, the solver steps and poses are written back; once the 3D bodies have stepped too, it calls
/// <see cref="Deliver"/> for the contacts that began during the step. Nothing touches the solver from inside its
/// callbacks.
/// <para>
/// Units. Everything public is in world units. The solver works in metres: it suits bodies of 0.1 to 10
/// metres, caps speed at 100 metres a second and bounces only impacts faster than 1 metre a second; one
/// metre is <see cref="PixelsPerUnit"/> world units, 1 by default. A field laid out in pixels
/// (a 128 × 160 screen, say) sets <see cref="PixelsPerUnit"/> to about 16 so the solver sees an 8 × 10
/// metre field. Only what the solver sees changes: positions, sizes, velocities, forces and gravity stay in
/// world units, so a force of (200, 200) for one step on a body of mass 1 still gives it a velocity of
/// (4, 4) world units a second; pick the mass (or the impulse) for the speed the field needs.
/// </para>
/// <para>
/// Plane. Bodies move in the world's XY plane, or in the local XY plane of <see cref="Space"/>, so a play
/// field can lie on any surface of a 3D scene.
/// </para>
/// </remarks>
public sealed class Physics2DWorld
{
    /// <summary>Seconds of one fixed step.</summary>
    public const float FixedStep = FixedSteps.Seconds;

    private readonly AWorld _solver;
    private readonly List<BodyLink2D> _links = new();
    private readonly Dictionary<GameObject, BodyLink2D> _byObject = new();
    private readonly List<BodyLink2D> _dirty = new();
    private readonly List<PendingContact> _contacts = new();
    private readonly List<Physics2DWorld> _spaces = new();
    private float _pixelsPerUnit = 1f;
    private Transform? _space;
    private bool _continuous = true;

    internal Physics2DWorld() => _solver = NewSolver();

    // The world of a Physics2DSpace: stepped by the scene's world, its plane fixed to the space's transform.
    internal Physics2DWorld(Transform space)
    {
        _space = space;
        _solver = NewSolver();
    }

    private AWorld NewSolver()
    {
        var solver = new AWorld(AVector2.Zero);
        // One thread, so that the same inputs always give the same motion.
        solver.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        solver.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        solver.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        solver.ContactManager.BeginContact = OnBeginContact;
        return solver;
    }

    /// <summary>The world the 2D bodies of an object belong to: that of the nearest enabled <see cref="Physics2DSpace"/> above it, or the scene's.</summary>
    internal static Physics2DWorld Of(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Physics2DSpace>() is { IsLive: true } space) return space.Physics;
        }
        return obj.World.Physics2D;
    }

    internal void AddSpace(Physics2DWorld space)
    {
        if (!_spaces.Contains(space)) _spaces.Add(space);
    }

    internal void RemoveSpace(Physics2DWorld space) => _spaces.Remove(space);

    /// <summary>Acceleration of dynamic bodies in world units per second squared, scaled by each body's gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>World units per solver metre; see the remarks of this class. Changing it rebuilds every body.</summary>
    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "Must be positive.");
            if (_pixelsPerUnit == value) return;
            _pixelsPerUnit = value;
            InvalidateAll();
        }
    }

    /// <summary>The transform whose local XY plane the bodies move in, measured in its local units; null for the world's XY plane. Changing it rebuilds every body.</summary>
    public Transform? Space
    {
        get => _space;
        set
        {
            if (_space == value) return;
            _space = value;
            InvalidateAll();
        }
    }

    /// <summary>When true (the default), the solver sweeps moving bodies against still ones between steps, so that a
    /// fast body cannot pass through a thin wall.</summary>
    /// <remarks>The sweep allocates a little for every contact it checks. A world whose bodies never travel their own
    /// size in one 0.02 s step, among walls thicker than that, can switch it off and step without allocating.</remarks>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            if (_continuous == value) return;
            _continuous = value;
            for (var i = 0; i < _links.Count; i++)
            {
                if (_links[i].Body is { } body) body.IgnoreCCD = !value;
            }
        }
    }

    /// <summary>Number of bodies in the simulation, colliders without a body included.</summary>
    public int BodyCount => _solver.BodyList.Count;

    /// <summary>Marks an object's body for rebuilding at the next step and takes the old one out at once.</summary>
    internal void Invalidate(GameObject obj)
    {
        if (!_byObject.TryGetValue(obj, out var link))
        {
            link = new BodyLink2D(obj);
            _byObject.Add(obj, link);
            _links.Add(link);
        }
        link.Remove(_solver);
        if (link.Dirty) return;
        link.Dirty = true;
        _dirty.Add(link);
    }

    /// <summary>An object's pose in the simulation plane.</summary>
    internal Pose2D ReadPose(Transform transform)
    {
        var m = transform.LocalToWorld;
        if (SpaceIsLive) m *= _space!.WorldToLocal;
        return new Pose2D(
            new Vector2(m.M41, m.M42),
            MathF.Atan2(m.M12, m.M11),
            m.M43,
            new Vector2(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length()));
    }

    /// <summary>Moves an object to a position in the simulation plane and turns it by an angle about the plane's normal.</summary>
    internal void WritePose(Transform transform, Vector2 position, float turn, float depth)
    {
        var point = new Vector3(position, depth);
        transform.Position = SpaceIsLive ? Vector3.Transform(point, _space!.LocalToWorld) : point;
        if (turn == 0f) return;
        var axis = SpaceIsLive ? Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, _space!.LocalToWorld)) : Vector3.UnitZ;
        var parent = transform.Parent?.Rotation ?? Quaternion.Identity;
        var turned = Quaternion.CreateFromAxisAngle(axis, turn) * parent * transform.LocalRotation;
        transform.LocalRotation = Quaternion.Inverse(parent) * turned;
    }

    private bool SpaceIsLive => _space is not null && !_space.IsDestroyed;

    /// <summary>Takes an object's body out of this world for good, as it moves to another.</summary>
    internal void Forget(GameObject obj)
    {
        if (!_byObject.Remove(obj, out var link)) return;
        link.Remove(_solver);
        _links.Remove(link);
        _dirty.Remove(link);
    }

    /// <summary>One fixed step of the 2D bodies, then of the spaces' worlds; their contacts wait for <see cref="Deliver"/>.</summary>
    internal void Step()
    {
        Solve();
        for (var i = 0; i < _spaces.Count; i++) _spaces[i].Solve();
    }

    private void Solve()
    {
        Flush();
        for (var i = 0; i < _links.Count; i++)
        {
            if (_links[i].Body is not null) _links[i].BeforeStep(this, FixedStep);
        }
        _solver.Step(FixedStep);
        for (var i = 0; i < _links.Count; i++)
        {
            if (_links[i].Body is not null) _links[i].AfterStep(this);
        }
    }

    private void Flush()
    {
        if (_dirty.Count == 0) return;
        for (var i = 0; i < _dirty.Count; i++)
        {
            var link = _dirty[i];
            link.Dirty = false;
            if (link.Build(this, _solver)) continue;
            _byObject.Remove(link.Object);
            _links.Remove(link);
        }
        _dirty.Clear();
    }

    private void InvalidateAll()
    {
        for (var i = 0; i < _links.Count; i++) Invalidate(_links[i].Object);
    }

    // Called by the solver mid-step: only record what happened.
    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        var trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        var point = AVector2.Zero;
        var normal = AVector2.Zero;
        if (!trigger)
        {
            contact.GetWorldManifold(out normal, out var points);
            point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) * 0.5f : points[0];
        }
        var relative = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(point) - contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(point);
        _contacts.Add(new PendingContact(a, b, trigger,
            Rigidbody2D.FromSolver(point) * _pixelsPerUnit,
            Rigidbody2D.FromSolver(normal),
            Rigidbody2D.FromSolver(relative) * _pixelsPerUnit));
        return true;
    }

    /// <summary>Sends the contacts that began during the last step to both sides' behaviours.</summary>
    internal void Deliver()
    {
        for (var i = 0; i < _contacts.Count; i++)
        {
            var c = _contacts[i];
            Send(c.A, c.B, c.Trigger, new Collision2D(c.B, c.Point, -c.Normal, c.RelativeVelocity));
            Send(c.B, c.A, c.Trigger, new Collision2D(c.A, c.Point, c.Normal, -c.RelativeVelocity));
        }
        _contacts.Clear();
        for (var i = 0; i < _spaces.Count; i++) _spaces[i].Deliver();
    }

    private static void Send(Collider2D self, Collider2D other, bool trigger, Collision2D collision)
    {
        if (self.IsDestroyed || other.IsDestroyed || !self.GameObject.ActiveInHierarchy) return;
        var components = self.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.EnabledCalled || b.IsDestroyed) continue;
            if (trigger) b.OnTriggerEnter2D(other);
            else b.OnCollisionEnter2D(collision);
        }
    }

    private readonly record struct PendingContact(Collider2D A, Collider2D B, bool Trigger, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);
}
