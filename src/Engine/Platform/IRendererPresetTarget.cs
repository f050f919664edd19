namespace Engine.Platform;

/// <summary>A platform whose renderer follows a preset.</summary>
public interface IRendererPresetTarget
{
    /// <summary>Asks for a preset; may be called from any thread before the first frame, and takes effect on the next frame.</summary>
    void UsePreset(RendererPreset preset);

    /// <summary>Asks for the share of the window's pixels, in percent, that the light preset draws the 3D at (the UI stays
    /// at full size); 0 leaves it to the driver. Takes effect on the next frame.</summary>
    void UseRenderScale(int percent);

    /// <summary>The preset frames are drawn with, once the window is open.</summary>
    RendererPreset ActivePreset { get; }
}
