using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A shape for pointer picking and ray queries, placed, turned and scaled by its object's transform.</summary>
/// <remarks>Like common engines, a ray that starts inside a collider does not hit it.</remarks>
public abstract class Collider : Component
{
    /// <summary>Whether ray queries see the collider.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>True when the collider takes part in queries: enabled, not destroyed, its object active.</summary>
    public bool IsActive => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The centre of the shape in world space.</summary>
    public abstract Vector3 WorldCenter { get; }

    /// <summary>The smallest world-space axis-aligned box around the shape.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds();

    /// <summary>The nearest hit of a ray within a distance, whether or not the collider is active.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    internal override void OnAttached() => World.Colliders.Add(this);

    internal override void OnDetached() => World.Colliders.Remove(this);
}
