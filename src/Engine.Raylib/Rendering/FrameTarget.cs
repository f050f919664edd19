using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>A frame buffer that the 3D of a frame is drawn into and then copied onto the window: 4x multisampled at the
/// window's size, or single-sampled at a fraction of it and scaled up.</summary>
/// <remarks>
/// The window itself is single-sampled, so a software renderer that draws without multisampling pays nothing for samples
/// it does not use, while the full look keeps its smooth edges; a software renderer may instead draw the 3D at fewer
/// pixels, the UI then going on top at full size. rlgl binds the window's frame buffer (and its viewport) whenever it
/// leaves a render texture; <see cref="Rebind"/> comes back after each.
/// </remarks>
internal sealed unsafe class FrameTarget : IDisposable
{
    /// <summary>The samples of a multisampled frame.</summary>
    public const int Multisamples = 4;

    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthAttachment = 0x8D00;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24 = 0x81A6;
    private const uint Complete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint Linear = 0x2601;
    private const uint Texture2D = 0x0DE1;
    private const int TextureMagFilter = 0x2800;
    private const int TextureMinFilter = 0x2801;
    private const int TextureWrapS = 0x2802;
    private const int TextureWrapT = 0x2803;
    private const int ClampToEdge = 0x812F;

    // Read once the window's context is up: raylib fills its function table when the window opens.
    private Gl? _gl;
    private uint _framebuffer;
    private uint _color;
    private uint _colorTexture;
    private Shader _copy;
    private uint _depth;
    private int _width;
    private int _height;
    private int _samples;
    private int _drawnWidth;
    private int _drawnHeight;
    private bool _failed;
    private readonly List<PixelRect> _bands = new();

    /// <summary>True between <see cref="Begin"/> and <see cref="Resolve()"/>: drawing goes to this frame buffer.</summary>
    public bool Active { get; private set; }

    /// <summary>Binds the frame buffer for a frame of the given window size, drawn with the given samples (0 for single-sampled)
    /// at a scale of the window's pixels, made or remade as needed; false where the driver cannot make it, and the frame then
    /// draws onto the window.</summary>
    public bool Begin(int width, int height, int samples, float scale)
    {
        _gl ??= new Gl();
        if (_failed || !_gl.Loaded || width <= 0 || height <= 0) return false;
        var drawnWidth = Math.Max(1, (int)MathF.Round(width * scale));
        var drawnHeight = Math.Max(1, (int)MathF.Round(height * scale));
        if (width != _width || height != _height || samples != _samples || drawnWidth != _drawnWidth || drawnHeight != _drawnHeight)
        {
            Make(width, height, samples, drawnWidth, drawnHeight);
        }
        if (_failed) return false;
        Active = true;
        Rebind();
        return true;
    }

    /// <summary>Comes back to this frame buffer after rlgl bound the window's.</summary>
    public void Rebind()
    {
        if (!Active) return;
        _gl!.BindFramebuffer(Framebuffer, _framebuffer);
        Rlgl.Viewport(0, 0, _drawnWidth, _drawnHeight);
    }

    /// <summary>Copies the picture onto the window (resolving samples, scaling up) and leaves the window's frame buffer bound.</summary>
    public void Resolve() => Resolve(default);

    /// <summary>As <see cref="Resolve()"/>, but leaves out a block of the window (in window pixels, y down) that the UI is
    /// about to cover with opaque pixels: the copy goes round it, as up to four bands scissored from the same blit, so
    /// every pixel copied is the one the whole copy would have given.</summary>
    public void Resolve(PixelRect hidden)
    {
        if (!Active) return;
        var gl = _gl!;
        gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);
        var scaled = _drawnWidth != _width || _drawnHeight != _height;
        var filter = scaled ? Linear : Nearest;
        var window = new PixelRect(0, 0, _width, _height);
        hidden = hidden.Intersect(window);
        if (hidden.IsEmpty)
        {
            gl.BlitFramebuffer(0, 0, _drawnWidth, _drawnHeight, 0, 0, _width, _height, ColorBufferBit, filter);
        }
        else if (_colorTexture != 0)
        {
            // Each blit costs a software renderer a fixed price: the bands round the hidden block go out as one batch of
            // quads, sampled as the blit samples (linear when scaled, at each window pixel's centre).
            gl.BindFramebuffer(Framebuffer, 0);
            Rlgl.Viewport(0, 0, _width, _height);
            _bands.Clear();
            DirtyRegion.Subtract(window, hidden, _bands);
            if (_copy.Id == 0) _copy = LoadShaderFromMemory(null, WindowCopy.FragmentSource);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableColorBlend();
            BeginShaderMode(_copy);
            WindowCopy.Quads(_colorTexture, _bands, _width, _height);
            EndShaderMode();
            Rlgl.EnableColorBlend();
            Rlgl.EnableBackfaceCulling();
        }
        else
        {
            _bands.Clear();
            DirtyRegion.Subtract(window, hidden, _bands);
            Rlgl.EnableScissorTest();
            foreach (var band in _bands)
            {
                // OpenGL counts rows from the bottom.
                Rlgl.Scissor(band.X, _height - band.Bottom, band.Width, band.Height);
                gl.BlitFramebuffer(0, 0, _drawnWidth, _drawnHeight, 0, 0, _width, _height, ColorBufferBit, filter);
            }
            Rlgl.DisableScissorTest();
        }
        gl.BindFramebuffer(Framebuffer, 0);
        Rlgl.Viewport(0, 0, _width, _height);
        Active = false;
    }

    public void Dispose()
    {
        Resolve();
        Free();
        if (_copy.Id != 0) UnloadShader(_copy);
        _copy = default;
    }

    private void Make(int width, int height, int samples, int drawnWidth, int drawnHeight)
    {
        Free();
        var gl = _gl!;
        uint id;
        gl.GenFramebuffers(1, &id);
        _framebuffer = id;
        gl.GenRenderbuffers(1, &id);
        _depth = id;
        gl.BindRenderbuffer(Renderbuffer, _depth);
        gl.RenderbufferStorageMultisample(Renderbuffer, samples, Depth24, drawnWidth, drawnHeight);
        if (samples == 0)
        {
            // Single-sampled, the picture is a texture: parts of it can then be copied in one batch (see Resolve).
            _colorTexture = Rlgl.LoadTexture(null, drawnWidth, drawnHeight, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.TextureParameters(_colorTexture, TextureMagFilter, (int)Linear);
            Rlgl.TextureParameters(_colorTexture, TextureMinFilter, (int)Linear);
            Rlgl.TextureParameters(_colorTexture, TextureWrapS, ClampToEdge);
            Rlgl.TextureParameters(_colorTexture, TextureWrapT, ClampToEdge);
        }
        else
        {
            gl.GenRenderbuffers(1, &id);
            _color = id;
            gl.BindRenderbuffer(Renderbuffer, _color);
            gl.RenderbufferStorageMultisample(Renderbuffer, samples, Rgba8, drawnWidth, drawnHeight);
        }
        gl.BindRenderbuffer(Renderbuffer, 0);
        gl.BindFramebuffer(Framebuffer, _framebuffer);
        if (samples == 0) gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, _colorTexture, 0);
        else gl.FramebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, _color);
        gl.FramebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, _depth);
        var complete = gl.CheckFramebufferStatus(Framebuffer) == Complete;
        gl.BindFramebuffer(Framebuffer, 0);
        _width = width;
        _height = height;
        _samples = samples;
        _drawnWidth = drawnWidth;
        _drawnHeight = drawnHeight;
        if (complete) return;
        Log.Warning("The frame buffer could not be made; frames draw onto the window at its own size, single-sampled.");
        Free();
        _failed = true;
    }

    private void Free()
    {
        if (_framebuffer == 0 || _gl is not { } gl) return;
        var id = _framebuffer;
        gl.DeleteFramebuffers(1, &id);
        id = _color;
        if (id != 0) gl.DeleteRenderbuffers(1, &id);
        id = _depth;
        gl.DeleteRenderbuffers(1, &id);
        if (_colorTexture != 0) Rlgl.UnloadTexture(_colorTexture);
        _framebuffer = _color = _depth = _colorTexture = 0;
        _width = _height = _samples = _drawnWidth = _drawnHeight = 0;
    }

    // The frame buffer calls of OpenGL 3.0, as raylib loaded them.
    private sealed class Gl
    {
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

        public bool Loaded => GenFramebuffers != null && DeleteFramebuffers != null && BindFramebuffer != null && GenRenderbuffers != null
            && DeleteRenderbuffers != null && BindRenderbuffer != null && RenderbufferStorageMultisample != null
            && FramebufferRenderbuffer != null && FramebufferTexture2D != null && CheckFramebufferStatus != null && BlitFramebuffer != null;
    }
}
