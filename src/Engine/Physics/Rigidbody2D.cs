using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>A 2D rigid body: the object moves in the simulation plane by velocity, forces, gravity and contacts.</summary>
/// <remarks>
/// The body takes its object's position (x, y) and rotation about z when it enters the simulation, at the
/// next physics step, and writes them back after every step. Colliders on the same object give it its
/// shape. Values are in world units and seconds; angles in degrees.
/// </remarks>
public sealed class Rigidbody2D : Behaviour
{
    private RigidbodyType2D _type = RigidbodyType2D.Dynamic;
    private Physics2DWorld? _physics;
    private float _mass = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _freezeRotation;
    private PhysicsMaterial2D? _material;
    private Vector2 _velocity;
    private float _angularVelocity;

    /// <summary>The solver body while the object is simulated.</summary>
    internal Body? Body;

    /// <summary>Force to apply over the next step, in world units.</summary>
    internal Vector2 PendingForce;

    /// <summary>Dynamic, kinematic or static; changing it rebuilds the body.</summary>
    public RigidbodyType2D BodyType
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            if (IsLive) Physics.Invalidate(GameObject);
        }
    }

    /// <summary>Mass of a dynamic body, whatever the size of its colliders; 1 by default.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            if (Body is not null) ApplyMass(Body);
        }
    }

    /// <summary>Multiplier of the world's gravity for this body; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Slows the body's motion: velocity loses this fraction per second, roughly.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = MathF.Max(0f, value);
            if (Body is not null) Body.LinearDamping = _linearDamping;
        }
    }

    /// <summary>Slows the body's spin like <see cref="LinearDamping"/> slows its motion.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = MathF.Max(0f, value);
            if (Body is not null) Body.AngularDamping = _angularDamping;
        }
    }

    /// <summary>When true, contacts and torques never turn the body.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body is null) return;
            Body.FixedRotation = value;
            ApplyMass(Body);
        }
    }

    /// <summary>Material of the colliders on this object that name none.</summary>
    public PhysicsMaterial2D? Material
    {
        get => _material;
        set
        {
            _material = value;
            if (IsLive) Physics.Invalidate(GameObject);
        }
    }

    /// <summary>Velocity in world units per second; kept while the object is inactive.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? _velocity : FromSolver(Body.LinearVelocity) * Physics.PixelsPerUnit;
        set
        {
            _velocity = value;
            if (Body is null || _type == RigidbodyType2D.Static) return;
            Body.LinearVelocity = ToSolver(value / Physics.PixelsPerUnit);
        }
    }

    /// <summary>Spin in degrees per second, counter-clockwise in the simulation plane.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * MathUtil.Rad2Deg;
        set
        {
            _angularVelocity = _freezeRotation ? 0f : value;
            if (Body is null || _type == RigidbodyType2D.Static) return;
            Body.AngularVelocity = _angularVelocity * MathUtil.Deg2Rad;
        }
    }

    /// <summary>Position in the simulation plane, in world units, as of the last step.</summary>
    public Vector2 Position => Body is null
        ? Physics.ReadPose(Transform).Position
        : FromSolver(Body.Position) * Physics.PixelsPerUnit;

    /// <summary>True while the body takes part in the simulation.</summary>
    public bool IsSimulated => Body is not null;

    /// <summary>Pushes a dynamic body: a continuous force over the next step, or an instant impulse.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) PendingForce += force;
        else Velocity += force / _mass;
    }

    internal bool IsLive => EnabledCalled && !IsDestroyed;

    // The world of the object's body, found when the component is enabled and again when a space above it comes or goes.
    private Physics2DWorld Physics => _physics ??= Physics2DWorld.Of(GameObject);

    /// <summary>Moves the body to the world the object belongs to now, when that changed.</summary>
    internal void Rebind()
    {
        if (!IsLive) return;
        var now = Physics2DWorld.Of(GameObject);
        if (now == Physics) return;
        Physics.Forget(GameObject);
        _physics = now;
        now.Invalidate(GameObject);
    }

    /// <summary>Copies the component's settings and motion onto a freshly built body.</summary>
    internal void Configure(Body body)
    {
        Body = body;
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.FixedRotation = _freezeRotation;
        ApplyMass(body);
        if (_type == RigidbodyType2D.Static) return;
        body.LinearVelocity = ToSolver(_velocity / Physics.PixelsPerUnit);
        body.AngularVelocity = _angularVelocity * MathUtil.Deg2Rad;
    }

    /// <summary>Keeps the motion in the component when the body leaves the simulation.</summary>
    internal void Release()
    {
        if (Body is null) return;
        _velocity = Velocity;
        _angularVelocity = AngularVelocity;
        Body = null;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _physics = Physics2DWorld.Of(GameObject);
        _physics.Invalidate(GameObject);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Physics.Invalidate(GameObject);

    // The solver derives mass from area and density; the body's mass is set directly instead, with
    // the rotational inertia scaled to match so that spin responds as it would for that mass.
    private void ApplyMass(Body body)
    {
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        var densityMass = body.Mass;
        var inertia = body.Inertia;
        body.Mass = _mass;
        if (!_freezeRotation && densityMass > 0f && inertia > 0f) body.Inertia = inertia * _mass / densityMass;
    }

    internal static AVector2 ToSolver(Vector2 v) => new(v.X, v.Y);

    internal static Vector2 FromSolver(AVector2 v) => new(v.X, v.Y);
}
