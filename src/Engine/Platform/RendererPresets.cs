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

    /// <summary>The render scale the light preset takes on a software driver when none is asked for, in percent.</summary>
    public const int SoftwareRenderScale = 50;

    /// <summary>The least render scale, in percent.</summary>
    public const int MinRenderScale = 25;

    /// <summary>The share of the window's pixels, in percent, the 3D is drawn at: the full preset draws every pixel; the
    /// light one takes the scale asked for (0 for auto: fewer pixels on a software driver, every pixel on a graphics card).</summary>
    public static int ResolveScale(int requestedPercent, RendererPreset active, string rendererName)
    {
        if (active != RendererPreset.Light) return 100;
        if (requestedPercent > 0) return Math.Clamp(requestedPercent, MinRenderScale, 100);
        return IsSoftware(rendererName) ? SoftwareRenderScale : 100;
    }

    /// <summary>How the active preset smooths edges: the light one does not; the full one multisamples on a graphics card and,
    /// on a driver that draws on the CPU (where 4 samples cost nearly 4 times the rasterising), filters the picture instead.</summary>
    public static EdgeSmoothing Smoothing(RendererPreset active, string rendererName) => active switch
    {
        RendererPreset.Light => EdgeSmoothing.None,
        _ => IsSoftware(rendererName) ? EdgeSmoothing.EdgeFilter : EdgeSmoothing.Multisample,
    };

    /// <summary>The preset to draw with: a fixed choice stays, <see cref="RendererPreset.Auto"/> follows the renderer.</summary>
    public static RendererPreset Resolve(RendererPreset requested, string rendererName) => requested switch
    {
        RendererPreset.Auto => IsSoftware(rendererName) ? RendererPreset.Light : RendererPreset.Full,
        _ => requested,
    };
}
