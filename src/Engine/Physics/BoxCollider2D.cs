using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A rectangle collider, axis-aligned in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; Changed(); }
    }

    internal override void CreateShapes(List<Shape> shapes, Vector2 scale, float toSolver)
    {
        var half = Vector2.Max(Vector2.Abs(_size * scale) * 0.5f * toSolver, new Vector2(MinimumExtent));
        var centre = ToSolver(Offset, scale, toSolver);
        shapes.Add(new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, centre, 0f), 1f));
    }

    // The solver cannot build a degenerate polygon; a flat box becomes a thin one.
    private const float MinimumExtent = 1e-3f;
}
