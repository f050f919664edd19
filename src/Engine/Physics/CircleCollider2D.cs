using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A circle collider; a non-uniformly scaled object gets the circle of its larger scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; Changed(); }
    }

    internal override void CreateShapes(List<Shape> shapes, Vector2 scale, float toSolver)
    {
        var radius = MathF.Max(MathF.Abs(_radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * toSolver, 1e-4f);
        shapes.Add(new CircleShape(radius, 1f) { Position = ToSolver(Offset, scale, toSolver) });
    }
}
