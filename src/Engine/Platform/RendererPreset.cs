namespace Engine.Platform;

/// <summary>How richly a desktop renderer draws: picked from the graphics driver, or fixed by the player.</summary>
public enum RendererPreset
{
    /// <summary>Full on a graphics card, light on a software renderer.</summary>
    Auto,
    /// <summary>Multisampling and soft shadows.</summary>
    Full,
    /// <summary>No multisampling; for drivers that draw on the CPU.</summary>
    Light,
}
