using System.Numerics;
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

    /// <summary>The unit world direction a directional light shines along: its object's forward axis.</summary>
    public Vector3 Direction
    {
        get
        {
            var m = Transform.LocalToWorld;
            var forward = new Vector3(m.M31, m.M32, m.M33);
            return forward.LengthSquared() > 1e-20f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        }
    }
}
