namespace Engine.Platform;

/// <summary>Resolves a requested preset against the graphics driver's renderer name.</summary>
public static class RendererPresets
{
    // Mesa's CPU rasterisers, Google's and Microsoft's; a layered driver names the one below it (such as "zink (llvmpipe ...)").
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "basic render driver"];

    /// <summary>True when the renderer name (GL_RENDERER) belongs to a driver that draws on the CPU.</summary>
    public static bool IsSoftware(string rendererName)
    {
        foreach (var name in SoftwareNames)
        {
            if (rendererName.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>The preset to draw with: a fixed choice stays, <see cref="RendererPreset.Auto"/> follows the renderer.</summary>
    public static RendererPreset Resolve(RendererPreset requested, string rendererName) => requested switch
    {
        RendererPreset.Auto => IsSoftware(rendererName) ? RendererPreset.Light : RendererPreset.Full,
        _ => requested,
    };
}
