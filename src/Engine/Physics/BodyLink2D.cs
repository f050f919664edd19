using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>Ties one object (its body and colliders) to one solver body and keeps their poses in step.</summary>
internal sealed class BodyLink2D(GameObject obj)
{
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Shape> _shapes = new();
    private Pose2D _synced;
    private AVector2 _bodyPosition;
    private float _bodyAngle;
    private bool _driven;
    private AVector2 _ownVelocity;
    private float _ownSpin;

    public readonly GameObject Object = obj;
    public Body? Body;
    public Rigidbody2D? Rigidbody;
    public bool Dirty;

    /// <summary>Creates the solver body from the object's live components; false when nothing is left to simulate.</summary>
    public bool Build(Physics2DWorld physics, AWorld solver)
    {
        Rigidbody = null;
        _colliders.Clear();
        var components = Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody2D rb && rb.IsLive) Rigidbody ??= rb;
            else if (components[i] is Collider2D c && c.IsLive) _colliders.Add(c);
        }
        if (Rigidbody is null && _colliders.Count == 0) return false;

        var k = 1f / physics.PixelsPerUnit;
        var pose = physics.ReadPose(Object.Transform);
        var type = Rigidbody?.BodyType switch
        {
            RigidbodyType2D.Dynamic => BodyType.Dynamic,
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        var body = solver.CreateBody(new AVector2(pose.Position.X * k, pose.Position.Y * k), pose.Angle, type);
        body.Tag = this;
        // Gravity is applied here, scaled per body; and bodies never sleep, so a change of gravity or a
        // new velocity always takes effect at the next step. The scenes hold few bodies.
        body.IgnoreGravity = true;
        body.SleepingAllowed = false;
        // The solver sweeps a pair unless both of its bodies ignore the sweep.
        body.IgnoreCCD = !physics.ContinuousCollision;
        var fallback = Rigidbody?.Material ?? PhysicsMaterial2D.Default;
        foreach (var collider in _colliders)
        {
            var material = collider.Material ?? fallback;
            _shapes.Clear();
            collider.CreateShapes(_shapes, pose.Scale, k);
            foreach (var shape in _shapes)
            {
                var fixture = body.CreateFixture(shape);
                fixture.Tag = collider;
                fixture.IsSensor = collider.IsTrigger;
                fixture.Friction = material.Friction;
                fixture.Restitution = material.Bounciness;
            }
        }
        _shapes.Clear();
        Rigidbody?.Configure(body);
        Body = body;
        _synced = pose;
        _bodyPosition = body.Position;
        _bodyAngle = body.Rotation;
        _driven = false;
        return true;
    }

    /// <summary>Takes the body out of the solver, keeping its motion in the component.</summary>
    public void Remove(AWorld solver)
    {
        if (Body is null) return;
        Rigidbody?.Release();
        solver.Remove(Body);
        Body = null;
    }

    /// <summary>Before a step: follows transform moves and applies this step's forces and gravity.</summary>
    public void BeforeStep(Physics2DWorld physics, float dt)
    {
        var body = Body!;
        var k = 1f / physics.PixelsPerUnit;
        var pose = physics.ReadPose(Object.Transform);
        if (pose.Position != _synced.Position || pose.Angle != _synced.Angle)
        {
            var target = new AVector2(pose.Position.X * k, pose.Position.Y * k);
            if (body.BodyType == BodyType.Kinematic)
            {
                // A moved kinematic body sweeps to its new pose during the step, so that it pushes what it meets.
                _driven = true;
                _ownVelocity = body.LinearVelocity;
                _ownSpin = body.AngularVelocity;
                var spin = WrapAngle(pose.Angle - body.Rotation) / dt;
                body.LinearVelocity += (target - body.Position) / dt;
                body.AngularVelocity += spin;
                _bodyPosition = target;
                _bodyAngle = body.Rotation + spin * dt;
            }
            else
            {
                body.SetTransform(target, pose.Angle);
                _bodyPosition = body.Position;
                _bodyAngle = body.Rotation;
            }
            _synced = pose;
        }
        var rb = Rigidbody;
        if (rb is null || body.BodyType != BodyType.Dynamic) return;
        var force = rb.PendingForce + physics.Gravity * rb.GravityScale * body.Mass;
        rb.PendingForce = Vector2.Zero;
        if (force != Vector2.Zero) body.ApplyForce(new AVector2(force.X * k, force.Y * k));
    }

    /// <summary>After a step: writes a moved body's pose back to its transform.</summary>
    public void AfterStep(Physics2DWorld physics)
    {
        var body = Body!;
        if (body.BodyType == BodyType.Static) return;
        if (_driven)
        {
            _driven = false;
            // The solver caps how far a body sweeps in a step; the body lands where its transform was put,
            // carried on by its own motion, which comes back whole.
            body.LinearVelocity = _ownVelocity;
            body.AngularVelocity = _ownSpin;
            var landed = _bodyPosition + _ownVelocity * Physics2DWorld.FixedStep;
            body.SetTransformIgnoreContacts(ref landed, _bodyAngle + _ownSpin * Physics2DWorld.FixedStep);
            if (_ownVelocity == AVector2.Zero && _ownSpin == 0f) return;
        }
        var position = body.Position;
        var angle = body.Rotation;
        if (position == _bodyPosition && angle == _bodyAngle) return;
        var unit = physics.PixelsPerUnit;
        physics.WritePose(Object.Transform, new Vector2(position.X * unit, position.Y * unit), angle - _bodyAngle, _synced.Depth);
        _synced = physics.ReadPose(Object.Transform);
        _bodyPosition = position;
        _bodyAngle = angle;
    }

    // The shortest turn to an angle, so a transform set from 350° to 10° turns by 20°, not -340°.
    private static float WrapAngle(float radians) => MathF.IEEERemainder(radians, 2f * MathF.PI);
}
