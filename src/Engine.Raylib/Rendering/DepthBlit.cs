namespace Engine.Raylib.Rendering;

/// <summary>Copies one frame buffer's depth onto another's with glBlitFramebuffer, through the entry points raylib loaded.</summary>
internal sealed unsafe class DepthBlit
{
    private readonly FramebufferFunctions _gl = new();

    /// <summary>False where the library does not export the entry points; nothing can be copied then.</summary>
    public bool Available => _gl.BindFramebuffer != null && _gl.BlitFramebuffer != null;

    /// <summary>Copies a rectangle of depth (pixels from the bottom left) from one frame buffer to the same place in another
    /// of the same format and leaves the target bound.</summary>
    public void Copy(uint from, uint to, PixelRect rect)
    {
        _gl.BindFramebuffer(FramebufferFunctions.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferFunctions.DrawFramebuffer, to);
        _gl.BlitFramebuffer(rect.X, rect.Y, rect.Right, rect.Bottom, rect.X, rect.Y, rect.Right, rect.Bottom, FramebufferFunctions.DepthBufferBit,
            FramebufferFunctions.Nearest);
        _gl.BindFramebuffer(FramebufferFunctions.Framebuffer, to);
    }
}
