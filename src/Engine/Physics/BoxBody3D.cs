using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A still, axis-aligned box that 3D bodies bounce off: a wall, a floor, a side of a play field.</summary>
/// <remarks>The box follows its object's world position and scale; the object's rotation is ignored.</remarks>
public sealed class BoxBody3D : Behaviour
{
    /// <summary>Centre of the box in the object's local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Edge lengths in the object's local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Restitution 0..1 of the surface; a contact uses the larger of the box's and the body's.</summary>
    public float Bounciness { get; set; }

    /// <summary>The box's corners in world space.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var scale = Transform.LossyScale;
        var centre = Transform.Position + Center * scale;
        var half = Vector3.Abs(Size * scale) * 0.5f;
        return (centre - half, centre + half);
    }

    internal bool IsLive => EnabledCalled && !IsDestroyed;

    /// <inheritdoc />
    protected internal override void OnEnable() => World.Bodies3D.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => World.Bodies3D.Remove(this);
}
