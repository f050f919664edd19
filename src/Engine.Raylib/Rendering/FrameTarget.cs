using Engine.Diagnostics;

namespace Engine.Raylib.Rendering;

/// <summary>A 4x multisampled frame buffer the size of the window that a frame is drawn into and then resolved onto the window.</summary>
/// <remarks>
/// The window itself is single-sampled, so a software renderer that draws without multisampling pays nothing for samples
/// it does not use (and draws straight onto the window), while the full look keeps its smooth edges. rlgl binds the
/// window's frame buffer whenever it leaves a render texture; <see cref="Rebind"/> comes back after each.
/// </remarks>
internal sealed unsafe class FrameTarget : IDisposable
{
    private const int Samples = 4;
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

    // Read once the window's context is up: raylib fills its function table when the window opens.
    private Gl? _gl;
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;
    private bool _failed;

    /// <summary>True between <see cref="Begin"/> and <see cref="Resolve"/>: drawing goes to this frame buffer.</summary>
    public bool Active { get; private set; }

    /// <summary>Binds the frame buffer for a frame of the given size, made or remade as needed; false where the driver
    /// cannot make it, and the frame then draws onto the window.</summary>
    public bool Begin(int width, int height)
    {
        _gl ??= new Gl();
        if (_failed || !_gl.Loaded || width <= 0 || height <= 0) return false;
        if (width != _width || height != _height) Make(width, height);
        if (_failed) return false;
        _gl.BindFramebuffer(Framebuffer, _framebuffer);
        Active = true;
        return true;
    }

    /// <summary>Comes back to this frame buffer after rlgl bound the window's.</summary>
    public void Rebind()
    {
        if (Active) _gl!.BindFramebuffer(Framebuffer, _framebuffer);
    }

    /// <summary>Resolves the samples onto the window and leaves the window's frame buffer bound.</summary>
    public void Resolve()
    {
        if (!Active) return;
        var gl = _gl!;
        gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ColorBufferBit, Nearest);
        gl.BindFramebuffer(Framebuffer, 0);
        Active = false;
    }

    public void Dispose()
    {
        Resolve();
        Free();
    }

    private void Make(int width, int height)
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
        gl.RenderbufferStorageMultisample(Renderbuffer, Samples, Rgba8, width, height);
        gl.BindRenderbuffer(Renderbuffer, _depth);
        gl.RenderbufferStorageMultisample(Renderbuffer, Samples, Depth24, width, height);
        gl.BindRenderbuffer(Renderbuffer, 0);
        gl.BindFramebuffer(Framebuffer, _framebuffer);
        gl.FramebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, _color);
        gl.FramebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, _depth);
        var complete = gl.CheckFramebufferStatus(Framebuffer) == Complete;
        gl.BindFramebuffer(Framebuffer, 0);
        _width = width;
        _height = height;
        if (complete) return;
        Log.Warning("The multisampled frame buffer could not be made; frames draw onto the window without multisampling.");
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
        _width = _height = 0;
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
