using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>The start of a contact between a 3D body and a box body, as seen by one of them.</summary>
public readonly struct Collision3D(GameObject other, Rigidbody3D? otherBody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
{
    /// <summary>The other object.</summary>
    public GameObject GameObject { get; } = other;

    /// <summary>The other object's tag when the contact began.</summary>
    public string Tag { get; } = other.Tag;

    /// <summary>The other object's 3D body, or null when it is a box.</summary>
    public Rigidbody3D? Rigidbody { get; } = otherBody;

    /// <summary>Where the surfaces touch, in world space.</summary>
    public Vector3 Point { get; } = point;

    /// <summary>Unit normal of the contact, pointing from the other object toward this one.</summary>
    public Vector3 Normal { get; } = normal;

    /// <summary>This object's velocity minus the other's, just before the bounce.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}
