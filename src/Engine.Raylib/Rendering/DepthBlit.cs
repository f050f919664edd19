namespace Engine.Raylib.Rendering;

/// <summary>Copies one frame buffer's depth onto another's with glBlitFramebuffer, through the entry points raylib loaded.</summary>
internal sealed unsafe class DepthBlit
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint DepthBufferBit = 0x100;
    private const uint Nearest = 0x2600;

    private readonly delegate* unmanaged<uint, uint, void> _bindFramebuffer = (delegate* unmanaged<uint, uint, void>)GlFunctions.Entry("glad_glBindFramebuffer");
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlFunctions.Entry("glad_glBlitFramebuffer");

    /// <summary>False where the library does not export the entry points; nothing can be copied then.</summary>
    public bool Available => _bindFramebuffer != null && _blitFramebuffer != null;

    /// <summary>Copies a square of depth from one frame buffer to another of the same format and leaves the target bound.</summary>
    public void Copy(uint from, uint to, int size)
    {
        _bindFramebuffer(ReadFramebuffer, from);
        _bindFramebuffer(DrawFramebuffer, to);
        _blitFramebuffer(0, 0, size, size, 0, 0, size, size, DepthBufferBit, Nearest);
        _bindFramebuffer(Framebuffer, to);
    }
}
