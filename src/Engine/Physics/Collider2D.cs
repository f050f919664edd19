using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A 2D shape on an object; it moves with the object's <see cref="Rigidbody2D"/>, or stands still without one.</summary>
/// <remarks>
/// The shape is sized by the object's scale in the simulation plane, read when the collider is enabled or
/// changed. A collider belongs to the body on its own object only.
/// </remarks>
public abstract class Collider2D : Behaviour
{
    private Vector2 _offset;
    private Physics2DWorld? _physics;
    private bool _isTrigger;
    private PhysicsMaterial2D? _material;

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; Changed(); }
    }

    /// <summary>A trigger reports overlaps through OnTriggerEnter2D and lets bodies pass through.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; Changed(); }
    }

    /// <summary>Friction and bounciness; when null, the body's material or the default one.</summary>
    public PhysicsMaterial2D? Material
    {
        get => _material;
        set { _material = value; Changed(); }
    }

    /// <summary>The enabled body on this object that carries the collider, or null when it stands alone.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            var body = GetComponent<Rigidbody2D>();
            return body is not null && body.IsLive ? body : null;
        }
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

    /// <summary>Adds the solver shapes for an object scale, in solver units (world units × toSolver), with density 1.</summary>
    internal abstract void CreateShapes(List<Shape> shapes, Vector2 scale, float toSolver);

    /// <summary>Rebuilds the collider's body after a change of shape or settings.</summary>
    protected void Changed()
    {
        if (IsLive) Physics.Invalidate(GameObject);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _physics = Physics2DWorld.Of(GameObject);
        _physics.Invalidate(GameObject);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Physics.Invalidate(GameObject);

    internal static nkast.Aether.Physics2D.Common.Vector2 ToSolver(Vector2 v, Vector2 scale, float toSolver) =>
        new(v.X * scale.X * toSolver, v.Y * scale.Y * toSolver);
}
