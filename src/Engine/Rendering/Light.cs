using Engine.Core;

namespace Engine.Rendering;

/// <summary>Kind of light.</summary>
public enum LightKind
{
    /// <summary>Parallel light along the object's forward axis, like the sun or a ceiling panel.</summary>
    Directional,
    /// <summary>Uniform light from everywhere.</summary>
    Ambient,
}

/// <summary>A light of the scene; the renderer uses the first ambient and the first directional light.</summary>
public sealed class Light : Component
{
    /// <summary>Kind of light.</summary>
    public LightKind Kind { get; set; } = LightKind.Directional;

    /// <summary>Light colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Strength multiplier.</summary>
    public float Intensity { get; set; } = 1f;
}
