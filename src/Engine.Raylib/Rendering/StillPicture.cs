using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>The buffers, colour and depth, that hold the picture of still scenery, at the frame's size and samples; a
/// single-sampled one may also hold the light's share of each pixel (<see cref="LitShader.LightShare"/>), its depth then in
/// a texture, so that shadows can be put into the picture later without drawing it again.</summary>
internal sealed unsafe class StillPicture : IDisposable
{
    private FramebufferFunctions? _gl;
    private ColorDepthBuffers? _buffers;
    private bool _failed;

    /// <summary>Counts the times the buffers were made: a new one holds nothing yet.</summary>
    public int Generation { get; private set; }

    /// <summary>Makes the buffers at the bound frame's size and samples where they differ, and binds the frame again;
    /// false where the frame is not drawn into a buffer of the renderer's own or the driver cannot make them.</summary>
    public bool Fits(FrameTarget frame)
    {
        if (_failed || !frame.Active) return false;
        if (_buffers is { } buffers && buffers.Holds(frame.DrawnWidth, frame.DrawnHeight, frame.Samples)) return true;
        _gl ??= new FramebufferFunctions();
        _buffers ??= new ColorDepthBuffers(_gl, lightShare: true);
        Generation++;
        var made = _gl.Loaded && _buffers.Make(frame.DrawnWidth, frame.DrawnHeight, frame.Samples);
        frame.Rebind();
        if (made) return true;
        _failed = true;
        Engine.Diagnostics.Log.Warning("The still scenery's picture could not be made; every surface is drawn each frame.");
        return false;
    }

    /// <summary>True when the picture holds the light's share of each pixel and its depth in textures.</summary>
    public bool SharesLight => _buffers is { LightShareTexture: not 0 };

    /// <summary>The picture's depth, where <see cref="SharesLight"/>.</summary>
    public uint DepthTexture => _buffers!.DepthTexture;

    /// <summary>The light's share of each pixel, where <see cref="SharesLight"/>.</summary>
    public uint LightShareTexture => _buffers!.LightShareTexture;

    /// <summary>Binds the picture and clears it, for the still surfaces to be drawn into it, with the light's share of each
    /// pixel beside it (cleared to none) where <paramref name="share"/> is set; only where <see cref="SharesLight"/>.</summary>
    public void BeginRedraw(Color background, bool share)
    {
        Rlgl.DrawRenderBatchActive();
        var gl = _gl!;
        gl.BindFramebuffer(FramebufferFunctions.Framebuffer, _buffers!.Id);
        if (SharesLight) gl.DrawInto(1);
        Raylib_cs.Raylib.ClearBackground(background);
        if (!share) return;
        gl.DrawInto(2);
        gl.ClearToZero(1);
    }

    /// <summary>Puts the picture into the frame, colour and depth, and leaves the frame bound.</summary>
    public void Restore(FrameTarget frame)
    {
        Rlgl.DrawRenderBatchActive();
        _gl!.Copy(_buffers!.Id, frame.Framebuffer, _buffers.Width, _buffers.Height);
    }

    public void Dispose() => _buffers?.Dispose();
}
