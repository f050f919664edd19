using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>A frame buffer of the renderer's own with a colour and a depth render buffer, made again when its size or
/// samples change; where <paramref name="readable"/> is set, a single-sampled colour is a texture that can be drawn from.
/// Where <paramref name="lightShare"/> is set, a single-sampled one keeps its depth in a texture and has a second colour
/// texture beside the first (see <see cref="LightShareTexture"/>).</summary>
internal sealed unsafe class ColorDepthBuffers(FramebufferFunctions gl, bool readable = false, bool lightShare = false) : IDisposable
{
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private uint _depthTexture;
    private uint _share;

    /// <summary>The frame buffer's name; 0 while none is made.</summary>
    public uint Id => _framebuffer;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The colour texture's name, 0 where the colour is a render buffer.</summary>
    public uint ColorTexture => ColorIsTexture ? _color : 0;

    /// <summary>The depth texture's name, 0 where the depth is a render buffer.</summary>
    public uint DepthTexture => _depthTexture;

    /// <summary>The second colour texture's name, 0 where there is none.</summary>
    public uint LightShareTexture => _share;

    /// <summary>Samples of each pixel, 0 for single-sampled.</summary>
    public int Samples { get; private set; }

    /// <summary>True when buffers of this size and samples are made already.</summary>
    public bool Holds(int width, int height, int samples) => _framebuffer != 0 && Width == width && Height == height && Samples == samples;

    /// <summary>Makes the buffers anew at a size and samples, leaving the window's frame buffer bound; false (and nothing
    /// kept) where the driver cannot complete them.</summary>
    public bool Make(int width, int height, int samples)
    {
        Free();
        if (!gl.Make(width, height, samples, readable && samples == 0, out _framebuffer, out _color, out _depth)) return false;
        (Width, Height, Samples) = (width, height, samples);
        if (lightShare && samples == 0 && gl.CanDrawTwo && !AttachLightShare(width, height)) DropLightShare();
        return true;
    }

    public void Free()
    {
        DropLightShare();
        gl.Free(ref _framebuffer, ref _color, ref _depth, ColorIsTexture);
        Width = Height = Samples = 0;
    }

    public void Dispose() => Free();

    private bool ColorIsTexture => readable && Samples == 0 && _framebuffer != 0;

    // The depth moves from its render buffer to a texture of the same format, so copies into a frame's depth still work.
    private bool AttachLightShare(int width, int height)
    {
        _depthTexture = gl.MakeDepthTexture(width, height);
        _share = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(_share, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(_share, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        gl.BindFramebuffer(FramebufferFunctions.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(FramebufferFunctions.Framebuffer, FramebufferFunctions.DepthAttachment, FramebufferFunctions.Texture2D, _depthTexture, 0);
        gl.FramebufferTexture2D(FramebufferFunctions.Framebuffer, FramebufferFunctions.ColorAttachment1, FramebufferFunctions.Texture2D, _share, 0);
        var complete = gl.CheckFramebufferStatus(FramebufferFunctions.Framebuffer) == FramebufferFunctions.Complete;
        gl.BindFramebuffer(FramebufferFunctions.Framebuffer, 0);
        if (!complete) return false;
        var depth = _depth;
        gl.DeleteRenderbuffers(1, &depth);
        _depth = 0;
        return true;
    }

    // Back to the depth render buffer (while it is still there) and one colour picture.
    private void DropLightShare()
    {
        if (_share == 0 && _depthTexture == 0) return;
        if (_framebuffer != 0 && _depth != 0)
        {
            gl.BindFramebuffer(FramebufferFunctions.Framebuffer, _framebuffer);
            gl.FramebufferTexture2D(FramebufferFunctions.Framebuffer, FramebufferFunctions.ColorAttachment1, FramebufferFunctions.Texture2D, 0, 0);
            gl.FramebufferRenderbuffer(FramebufferFunctions.Framebuffer, FramebufferFunctions.DepthAttachment, FramebufferFunctions.Renderbuffer, _depth);
            gl.BindFramebuffer(FramebufferFunctions.Framebuffer, 0);
        }
        if (_share != 0) Rlgl.UnloadTexture(_share);
        if (_depthTexture != 0) Rlgl.UnloadTexture(_depthTexture);
        _share = _depthTexture = 0;
    }
}
