using Engine.Diagnostics;
using Raylib_cs;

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

    // Read once the window's context is up: raylib fills its function table when the window opens.
    private Gl? _gl;
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;
    private int _samples;
    private int _drawnWidth;
    private int _drawnHeight;
    private bool _failed;

    /// <summary>True between <see cref="Begin"/> and <see cref="Resolve"/>: drawing goes to this frame buffer.</summary>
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
    public void Resolve()
    {
        if (!Active) return;
        var gl = _gl!;
        gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);
        var scaled = _drawnWidth != _width || _drawnHeight != _height;
        gl.BlitFramebuffer(0, 0, _drawnWidth, _drawnHeight, 0, 0, _width, _height, ColorBufferBit, scaled ? Linear : Nearest);
        gl.BindFramebuffer(Framebuffer, 0);
        Rlgl.Viewport(0, 0, _width, _height);
        Active = false;
    }

    public void Dispose()
    {
        Resolve();
        Free();
    }

    private void Make(int width, int height, int samples, int drawnWidth, int drawnHeight)
    {
        Free();
        var gl = _gl!;
        uint id;
        gl.GenFramebuffers(1, &id);
        _framebuffer = id;
        gl.GenRenderbuffers(1, &id);
        _color = id;
        gl.GenRenderbuffers(1, &id);
        _depth = id;
        gl.BindRenderbuffer(Renderbuffer, _color);
        gl.RenderbufferStorageMultisample(Renderbuffer, samples, Rgba8, drawnWidth, drawnHeight);
        gl.BindRenderbuffer(Renderbuffer, _depth);
        gl.RenderbufferStorageMultisample(Renderbuffer, samples, Depth24, drawnWidth, drawnHeight);
        gl.BindRenderbuffer(Renderbuffer, 0);
        gl.BindFramebuffer(Framebuffer, _framebuffer);
        gl.FramebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, _color);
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
        gl.DeleteRenderbuffers(1, &id);
        id = _depth;
        gl.DeleteRenderbuffers(1, &id);
        _framebuffer = _color = _depth = 0;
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
        public readonly delegate* unmanaged<uint, uint> CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)GlFunctions.Entry("glad_glCheckFramebufferStatus");
        public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
            (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlFunctions.Entry("glad_glBlitFramebuffer");

        public bool Loaded => GenFramebuffers != null && DeleteFramebuffers != null && BindFramebuffer != null && GenRenderbuffers != null
            && DeleteRenderbuffers != null && BindRenderbuffer != null && RenderbufferStorageMultisample != null
            && FramebufferRenderbuffer != null && CheckFramebufferStatus != null && BlitFramebuffer != null;
    }
}
