using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A flat textured strip through a list of points, in the object's local space unless world space is set.</summary>
public sealed class LineRenderer : Component
{
    /// <summary>The points of the line.</summary>
    public List<Vector3> Points { get; } = [Vector3.Zero, Vector3.UnitZ];

    /// <summary>Width of the strip in world units.</summary>
    public float Width { get; set; } = 0.05f;

    /// <summary>Points are world positions rather than local ones.</summary>
    public bool UseWorldSpace { get; set; }

    /// <summary>The strip's material; its "_DisTex" texture scale tiles the texture along the line.</summary>
    public Material? Material { get; set; }

    /// <summary>Sets a point, growing the list if needed.</summary>
    public void SetPosition(int index, Vector3 point)
    {
        while (Points.Count <= index) Points.Add(Vector3.Zero);
        Points[index] = point;
    }
}
