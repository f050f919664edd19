namespace Engine.Platform;

/// <summary>A platform whose renderer follows a preset.</summary>
public interface IRendererPresetTarget
{
    /// <summary>Asks for a preset; may be called from any thread before the first frame, and takes effect on the next frame.</summary>
    void UsePreset(RendererPreset preset);

    /// <summary>The preset frames are drawn with, once the window is open.</summary>
    RendererPreset ActivePreset { get; }
}
