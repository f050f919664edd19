using System.Numerics;
using CircuitWorkshop.Gathering;
using Engine.Core;

namespace CircuitWorkshop.Art.Parts;

/// <summary>Where a part's pins enter the breadboard, in the part's own space; a placed part's pins sit in holes.</summary>
public sealed class BoardPins : Component
{
    /// <summary>Pin points on the board's top face, in the part's local space.</summary>
    public Vector3[] Local { get; init; } = [];

    /// <summary>The pin points in world space for the part's current pose.</summary>
    public Vector3[] WorldPoints()
    {
        var points = new Vector3[Local.Length];
        for (var i = 0; i < Local.Length; i++) points[i] = Transform.TransformPoint(Local[i]);
        return points;
    }
}
