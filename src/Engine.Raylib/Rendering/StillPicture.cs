using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>The buffers, colour and depth, that hold the picture of still scenery, at the frame's size and samples.</summary>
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
        _buffers ??= new ColorDepthBuffers(_gl);
        Generation++;
        var made = _gl.Loaded && _buffers.Make(frame.DrawnWidth, frame.DrawnHeight, frame.Samples);
        frame.Rebind();
        if (made) return true;
        _failed = true;
        Engine.Diagnostics.Log.Warning("The still scenery's picture could not be made; every surface is drawn each frame.");
        return false;
    }

    /// <summary>Binds the picture and clears it, for the still surfaces to be drawn into it.</summary>
    public void BeginRedraw(Color background)
    {
        Rlgl.DrawRenderBatchActive();
        _gl!.BindFramebuffer(FramebufferFunctions.Framebuffer, _buffers!.Id);
        Raylib_cs.Raylib.ClearBackground(background);
    }

    /// <summary>Puts the picture into the frame, colour and depth, and leaves the frame bound.</summary>
    public void Restore(FrameTarget frame)
    {
        Rlgl.DrawRenderBatchActive();
        _gl!.Copy(_buffers!.Id, frame.Framebuffer, _buffers.Width, _buffers.Height);
    }

    public void Dispose() => _buffers?.Dispose();
}
