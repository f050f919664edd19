namespace Engine.Physics;

/// <summary>Surface properties of 2D colliders; shared by reference, fixed once made.</summary>
/// <remarks>Two touching surfaces combine as the square root of the product of their frictions and the larger bounciness.</remarks>
public sealed class PhysicsMaterial2D
{
    /// <summary>The material colliders use when neither they nor their body name one.</summary>
    public static readonly PhysicsMaterial2D Default = new();

    /// <summary>Coulomb friction, 0 for ice; 0.4 by default.</summary>
    public float Friction { get; init; } = 0.4f;

    /// <summary>Restitution 0..1: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness { get; init; }
}
