namespace Engine.Platform;

/// <summary>How a lit surface softens the edge of a shadow from the light's depth picture.</summary>
public enum ShadowFilter
{
    /// <summary>Nine depth comparisons over a 3x3 block of texels: cheap on a graphics card.</summary>
    Box,
    /// <summary>One comparison the sampler blends between the four nearest texels: a smooth edge a texel or two wide, for
    /// drivers that draw on the CPU, where each tap costs.</summary>
    Bilinear,
}
