using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>rlgl's quad batch with several vertex buffers in turn, so that refilling one never waits on a draw still reading it.</summary>
/// <remarks>
/// raylib's own batch has a single buffer: every flush after the first in a frame (a clip change, a texture switch past
/// the limit) rewrites a buffer the driver has not finished drawing from, and a software driver then stalls until the
/// frame's queued drawing is done. rlgl moves to the next buffer after each flush.
/// </remarks>
internal sealed unsafe class BatchRing : IDisposable
{
    private const int Buffers = 4;
    private const int QuadsPerBuffer = 8192;
    private RenderBatch* _batch;

    public BatchRing()
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
        Rlgl.SetRenderBatchActive(_batch);
    }

    public void Dispose()
    {
        if (_batch == null) return;
        Rlgl.DrawRenderBatch(_batch);
        // Back to raylib's own batch, which CloseWindow unloads.
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
        _batch = null;
    }
}
