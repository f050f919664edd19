using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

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

    internal override Shape CreateShape(Vector2 scale, float toSolver)
    {
        if (_points.Length == 2) return new EdgeShape(Point(0, scale, toSolver), Point(1, scale, toSolver));
        var vertices = new Vertices(_points.Length);
        for (var i = 0; i < _points.Length; i++) vertices.Add(Point(i, scale, toSolver));
        return new ChainShape(vertices);
    }

    private nkast.Aether.Physics2D.Common.Vector2 Point(int i, Vector2 scale, float toSolver) =>
        ToSolver(_points[i] + Offset, scale, toSolver);
}
