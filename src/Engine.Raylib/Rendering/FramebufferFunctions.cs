using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>The frame buffer calls of OpenGL 3.0, as raylib loaded them; read once the window's context is up, since
/// raylib fills its function table when the window opens.</summary>
internal sealed unsafe class FramebufferFunctions
{
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Renderbuffer = 0x8D41;
    public const uint ColorAttachment0 = 0x8CE0;
    public const uint ColorAttachment1 = 0x8CE1;
    public const uint DepthAttachment = 0x8D00;
    public const uint Rgba8 = 0x8058;
    public const uint Depth24 = 0x81A6;
    public const uint Complete = 0x8CD5;
    public const uint ColorBufferBit = 0x4000;
    public const uint DepthBufferBit = 0x100;
    public const uint Nearest = 0x2600;
    public const uint Texture2D = 0x0DE1;
    private const uint Color = 0x1800;
    private const uint DepthComponent = 0x1902;
    private const uint UnsignedInt = 0x1405;
    private const uint TextureMinFilter = 0x2801;
    private const uint TextureMagFilter = 0x2800;
    private const int NearestFilter = 0x2600;

    public readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<int, uint*, void>)GlFunctions.Entry("glad_glGenFramebuffers");
    public readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)GlFunctions.Entry("glad_glDeleteFramebuffers");
    public readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<uint, uint, void>)GlFunctions.Entry("glad_glBindFramebuffer");
    public readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlFunctions.Entry("glad_glGenRenderbuffers");
    public readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlFunctions.Entry("glad_glDeleteRenderbuffers");
    public readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)GlFunctions.Entry("glad_glBindRenderbuffer");
    public readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)GlFunctions.Entry("glad_glRenderbufferStorageMultisample");
    public readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)GlFunctions.Entry("glad_glFramebufferRenderbuffer");
    public readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)GlFunctions.Entry("glad_glFramebufferTexture2D");
    public readonly delegate* unmanaged<uint, uint> CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)GlFunctions.Entry("glad_glCheckFramebufferStatus");
    public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlFunctions.Entry("glad_glBlitFramebuffer");

    private readonly delegate* unmanaged<int, uint*, void> _drawBuffers = (delegate* unmanaged<int, uint*, void>)GlFunctions.Entry("glad_glDrawBuffers");
    private readonly delegate* unmanaged<uint, int, float*, void> _clearBuffer = (delegate* unmanaged<uint, int, float*, void>)GlFunctions.Entry("glad_glClearBufferfv");
    private readonly delegate* unmanaged<int, uint*, void> _genTextures = (delegate* unmanaged<int, uint*, void>)GlFunctions.Entry("glad_glGenTextures");
    private readonly delegate* unmanaged<uint, uint, void> _bindTexture = (delegate* unmanaged<uint, uint, void>)GlFunctions.Entry("glad_glBindTexture");
    private readonly delegate* unmanaged<uint, uint, int, void> _texParameter = (delegate* unmanaged<uint, uint, int, void>)GlFunctions.Entry("glad_glTexParameteri");
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texImage =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)GlFunctions.Entry("glad_glTexImage2D");

    /// <summary>True when a frame buffer can draw into two colour pictures at once and keep its depth as a texture.</summary>
    public bool CanDrawTwo => Loaded && _drawBuffers != null && _clearBuffer != null && _genTextures != null && _bindTexture != null
        && _texParameter != null && _texImage != null;

    public bool Loaded => GenFramebuffers != null && DeleteFramebuffers != null && BindFramebuffer != null && GenRenderbuffers != null
        && DeleteRenderbuffers != null && BindRenderbuffer != null && RenderbufferStorageMultisample != null
        && FramebufferRenderbuffer != null && FramebufferTexture2D != null && CheckFramebufferStatus != null && BlitFramebuffer != null;

    /// <summary>Makes a frame buffer with a colour and a depth render buffer of a size and sample count, the colour a texture
    /// (linear, clamped) instead where <paramref name="colorTexture"/> is set and the buffer is single-sampled; false (and
    /// nothing kept) where the driver cannot complete it.</summary>
    public bool Make(int width, int height, int samples, bool colorTexture, out uint framebuffer, out uint color, out uint depth)
    {
        uint id;
        GenFramebuffers(1, &id);
        framebuffer = id;
        GenRenderbuffers(1, &id);
        depth = id;
        BindRenderbuffer(Renderbuffer, depth);
        RenderbufferStorageMultisample(Renderbuffer, samples, Depth24, width, height);
        if (colorTexture)
        {
            color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.TextureParameters(color, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(color, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(color, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(color, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        }
        else
        {
            GenRenderbuffers(1, &id);
            color = id;
            BindRenderbuffer(Renderbuffer, color);
            RenderbufferStorageMultisample(Renderbuffer, samples, Rgba8, width, height);
        }
        BindRenderbuffer(Renderbuffer, 0);
        BindFramebuffer(Framebuffer, framebuffer);
        if (colorTexture) FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, color, 0);
        else FramebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, color);
        FramebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depth);
        var complete = CheckFramebufferStatus(Framebuffer) == Complete;
        BindFramebuffer(Framebuffer, 0);
        if (complete) return true;
        Free(ref framebuffer, ref color, ref depth, colorTexture);
        return false;
    }

    /// <summary>Deletes what <see cref="Make"/> made and zeroes the names.</summary>
    public void Free(ref uint framebuffer, ref uint color, ref uint depth, bool colorTexture)
    {
        if (framebuffer == 0) return;
        var id = framebuffer;
        DeleteFramebuffers(1, &id);
        if (colorTexture)
        {
            Rlgl.UnloadTexture(color);
        }
        else
        {
            id = color;
            DeleteRenderbuffers(1, &id);
        }
        id = depth;
        DeleteRenderbuffers(1, &id);
        framebuffer = color = depth = 0;
    }

    /// <summary>Makes a single-sampled 24-bit depth texture (the format of <see cref="Make"/>'s depth, so depth copies between
    /// them work), sampled unfiltered; only where <see cref="CanDrawTwo"/>.</summary>
    public uint MakeDepthTexture(int width, int height)
    {
        uint id;
        _genTextures(1, &id);
        _bindTexture(Texture2D, id);
        _texImage(Texture2D, 0, (int)Depth24, width, height, 0, DepthComponent, UnsignedInt, null);
        _texParameter(Texture2D, TextureMinFilter, NearestFilter);
        _texParameter(Texture2D, TextureMagFilter, NearestFilter);
        _bindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Sends the bound frame buffer's drawing to its first colour attachment alone, or to the first two.</summary>
    public void DrawInto(int attachments)
    {
        var buffers = stackalloc uint[] { ColorAttachment0, ColorAttachment1 };
        _drawBuffers(attachments, buffers);
    }

    /// <summary>Clears one colour attachment of the bound frame buffer to zero, leaving the others as they are.</summary>
    public void ClearToZero(int attachment)
    {
        var zero = stackalloc float[] { 0f, 0f, 0f, 0f };
        _clearBuffer(Color, attachment, zero);
    }

    /// <summary>Copies colour and depth between two frame buffers of the same size and format and leaves the target bound.</summary>
    public void Copy(uint from, uint to, int width, int height)
    {
        BindFramebuffer(ReadFramebuffer, from);
        BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit | DepthBufferBit, Nearest);
        BindFramebuffer(Framebuffer, to);
    }
}
