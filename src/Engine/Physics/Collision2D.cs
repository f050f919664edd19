using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>The start of a contact between two solid 2D colliders, as seen by one of them.</summary>
/// <remarks>Positions and vectors are in world units in the simulation plane (see <see cref="Physics2DWorld.Space"/>).</remarks>
public readonly struct Collision2D(Collider2D other, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
{
    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; } = other;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other object's tag when the contact began.</summary>
    public string Tag { get; } = other.GameObject.Tag;

    /// <summary>The other object's body, or null for a collider without one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Where the surfaces touch.</summary>
    public Vector2 Point { get; } = point;

    /// <summary>Unit normal of the contact, pointing from the other collider toward this one.</summary>
    public Vector2 Normal { get; } = normal;

    /// <summary>This body's velocity minus the other's at the contact point, just before the contact was resolved.</summary>
    public Vector2 RelativeVelocity { get; } = relativeVelocity;
}
