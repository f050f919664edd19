/*
 * Checks how the drawing settings follow from a preset and the name the graphics driver reports.
 * Resolve settles Auto into Full or Light, while ResolveScale and Smoothing take a preset that is
 * already settled, together with the same driver name. The theories call these static methods with
 * plain values, so they need no window and share no state.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class RendererPresetsTests
{
    /// <summary>
    /// Only Auto looks at the name. The names overlap on purpose: the Radeon string holds "LLVM"
    /// and the Intel one "Mesa", as some software drivers do, yet both must give Full, so a match
    /// on either word alone would be too wide. An empty name counts as a graphics card and gives
    /// Full.
    /// </summary>
    [Theory]
    [InlineData(RendererPreset.Auto, "llvmpipe (LLVM 15.0.6, 256 bits)", RendererPreset.Light)]
    [InlineData(RendererPreset.Auto, "softpipe", RendererPreset.Light)]
    [InlineData(RendererPreset.Auto, "Mesa X11 swrast", RendererPreset.Light)]
    [InlineData(RendererPreset.Auto, "Software Rasterizer", RendererPreset.Light)]
    [InlineData(RendererPreset.Auto, "zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))", RendererPreset.Light)]
    [InlineData(RendererPreset.Auto, "Google SwiftShader", RendererPreset.Light)]
    [InlineData(RendererPreset.Auto, "D3D12 (Microsoft Basic Render Driver)", RendererPreset.Light)]
    [InlineData(RendererPreset.Auto, "NVIDIA GeForce RTX 3060/PCIe/SSE2", RendererPreset.Full)]
    [InlineData(RendererPreset.Auto, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", RendererPreset.Full)]
    [InlineData(RendererPreset.Auto, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", RendererPreset.Full)]
    [InlineData(RendererPreset.Auto, "", RendererPreset.Full)]
    [InlineData(RendererPreset.Full, "llvmpipe (LLVM 15.0.6, 256 bits)", RendererPreset.Full)]
    [InlineData(RendererPreset.Light, "NVIDIA GeForce RTX 3060/PCIe/SSE2", RendererPreset.Light)]
    public void Auto_follows_the_driver_and_a_fixed_choice_stays(RendererPreset requested, string renderer, RendererPreset expected) =>
        Assert.Equal(expected, RendererPresets.Resolve(requested, renderer));

    /// <summary>
    /// A request of 0 means no scale was asked for: Light then takes SoftwareRenderScale on
    /// llvmpipe and 100 on a card. A request of 75 is kept on both, and 10 is raised to
    /// MinRenderScale. Full ignores the request, so even 50 comes out as 100.
    /// </summary>
    [Theory]
    [InlineData(0, RendererPreset.Light, "llvmpipe (LLVM 15.0.6, 256 bits)", RendererPresets.SoftwareRenderScale)]
    [InlineData(0, RendererPreset.Light, "NVIDIA GeForce RTX 3060/PCIe/SSE2", 100)]
    [InlineData(75, RendererPreset.Light, "llvmpipe (LLVM 15.0.6, 256 bits)", 75)]
    [InlineData(75, RendererPreset.Light, "NVIDIA GeForce RTX 3060/PCIe/SSE2", 75)]
    [InlineData(10, RendererPreset.Light, "llvmpipe (LLVM 15.0.6, 256 bits)", RendererPresets.MinRenderScale)]
    [InlineData(50, RendererPreset.Full, "NVIDIA GeForce RTX 3060/PCIe/SSE2", 100)]
    [InlineData(0, RendererPreset.Full, "llvmpipe (LLVM 15.0.6, 256 bits)", 100)]
    public void The_light_preset_draws_the_3D_at_the_scale_asked_for_or_at_fewer_pixels_on_a_software_driver(
        int requested, RendererPreset active, string renderer, int expected) =>
        Assert.Equal(expected, RendererPresets.ResolveScale(requested, active, renderer));

    // Multisampling costs a CPU rasteriser nearly four times the pixels; there the full preset filters its edges instead.
    [Theory]
    [InlineData(RendererPreset.Full, "llvmpipe (LLVM 15.0.6, 256 bits)", EdgeSmoothing.EdgeFilter)]
    [InlineData(RendererPreset.Full, "zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))", EdgeSmoothing.EdgeFilter)]
    [InlineData(RendererPreset.Full, "Google SwiftShader", EdgeSmoothing.EdgeFilter)]
    [InlineData(RendererPreset.Full, "NVIDIA GeForce RTX 3060/PCIe/SSE2", EdgeSmoothing.Multisample)]
    [InlineData(RendererPreset.Full, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", EdgeSmoothing.Multisample)]
    [InlineData(RendererPreset.Full, "", EdgeSmoothing.Multisample)]
    [InlineData(RendererPreset.Light, "llvmpipe (LLVM 15.0.6, 256 bits)", EdgeSmoothing.None)]
    [InlineData(RendererPreset.Light, "NVIDIA GeForce RTX 3060/PCIe/SSE2", EdgeSmoothing.None)]
    public void The_full_preset_multisamples_on_a_graphics_card_and_filters_edges_on_a_software_driver(
        RendererPreset active, string renderer, EdgeSmoothing expected) =>
        Assert.Equal(expected, RendererPresets.Smoothing(active, renderer));
}
