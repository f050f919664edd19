using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A line, or a chain of lines, that bodies collide with from either side; it encloses no area.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>The points of the line in the object's local units, at least two; the array is copied.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            if (value.Length < 2) throw new ArgumentException("An edge needs at least two points.", nameof(value));
            _points = (Vector2[])value.Clone();
            Changed();
        }
    }

    // One edge per segment rather than the solver's chain shape, whose contacts share scratch state between worlds.
    internal override void CreateShapes(List<Shape> shapes, Vector2 scale, float toSolver)
    {
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            shapes.Add(new EdgeShape(ToSolver(_points[i] + Offset, scale, toSolver), ToSolver(_points[i + 1] + Offset, scale, toSolver)));
        }
    }
}
