namespace Engine.Raylib.Rendering;

/// <summary>Copies one frame buffer's depth onto another's with glBlitFramebuffer, through the entry points raylib loaded.</summary>
internal sealed unsafe class DepthBlit
{
    private readonly FramebufferFunctions _gl = new();

    /// <summary>False where the library does not export the entry points; nothing can be copied then.</summary>
    public bool Available => _gl.BindFramebuffer != null && _gl.BlitFramebuffer != null;

    /// <summary>Copies a square of depth from one frame buffer to another of the same format and leaves the target bound.</summary>
    public void Copy(uint from, uint to, int size)
    {
        _gl.BindFramebuffer(FramebufferFunctions.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferFunctions.DrawFramebuffer, to);
        _gl.BlitFramebuffer(0, 0, size, size, 0, 0, size, size, FramebufferFunctions.DepthBufferBit, FramebufferFunctions.Nearest);
        _gl.BindFramebuffer(FramebufferFunctions.Framebuffer, to);
    }
}
