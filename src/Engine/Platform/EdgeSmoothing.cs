namespace Engine.Platform;

/// <summary>How a renderer smooths the stair-steps along the edges of its 3D surfaces.</summary>
public enum EdgeSmoothing
{
    /// <summary>Edges as rasterised.</summary>
    None,
    /// <summary>4 samples a pixel, resolved onto the window: the smoothest, and cheap on a graphics card.</summary>
    Multisample,
    /// <summary>One sample a pixel, the finished 3D picture blended along its high-contrast edges on its way to the window:
    /// a quarter of the rasterising work, for drivers that draw on the CPU.</summary>
    EdgeFilter,
}
