namespace Engine.Raylib.Rendering;

/// <summary>A frame buffer of the renderer's own with a colour and a depth render buffer, made again when its size or
/// samples change; where <paramref name="readable"/> is set, a single-sampled colour is a texture that can be drawn from.</summary>
internal sealed class ColorDepthBuffers(FramebufferFunctions gl, bool readable = false) : IDisposable
{
    private uint _framebuffer;
    private uint _color;
    private uint _depth;

    /// <summary>The frame buffer's name; 0 while none is made.</summary>
    public uint Id => _framebuffer;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The colour texture's name, 0 where the colour is a render buffer.</summary>
    public uint ColorTexture => ColorIsTexture ? _color : 0;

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
        return true;
    }

    public void Free()
    {
        gl.Free(ref _framebuffer, ref _color, ref _depth, ColorIsTexture);
        Width = Height = Samples = 0;
    }

    public void Dispose() => Free();

    private bool ColorIsTexture => readable && Samples == 0 && _framebuffer != 0;
}
