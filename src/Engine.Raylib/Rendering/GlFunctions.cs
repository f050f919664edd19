using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>The few OpenGL calls rlgl does not wrap, taken from the function table raylib loaded for its context.</summary>
/// <remarks>
/// raylib keeps its OpenGL entry points in exported pointer variables (glad_glXxx). Reading them gives the very functions
/// raylib calls, for the current context; overwriting the draw entries lets a frame's draw calls be counted exactly.
/// Where the library does not export them, every call here does nothing and the renderer name is empty.
/// </remarks>
internal static unsafe class GlFunctions
{
    private const uint Renderer = 0x1F01;
    private const uint Texture2D = 0x0DE1;
    private const uint SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static nint* _drawElementsSlot;
    private static nint* _drawArraysSlot;
    private static delegate* unmanaged<uint, int, uint, void*, void> _drawElements;
    private static delegate* unmanaged<uint, int, int, void> _drawArrays;
    // Looked up on first use: 0 not yet, -1 where the library has none.
    private static nint _flush;
    private static nint _finish;

    /// <summary>Draw calls made since the counting started or was last reset.</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>The driver's GL_RENDERER string (such as "llvmpipe (LLVM 15.0.6, 256 bits)"), or empty when unknown.</summary>
    public static string RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)Entry("glad_glGetString");
        if (getString == null) return "";
        return Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
    }

    /// <summary>Starts counting every draw call raylib makes; false where the entry points cannot be reached.</summary>
    public static bool StartCountingDraws()
    {
        if (_drawElementsSlot != null) return true;
        var elements = Slot("glad_glDrawElements");
        var arrays = Slot("glad_glDrawArrays");
        if (elements == null || arrays == null || *elements == 0 || *arrays == 0) return false;
        _drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)*elements;
        _drawArrays = (delegate* unmanaged<uint, int, int, void>)*arrays;
        _drawElementsSlot = elements;
        _drawArraysSlot = arrays;
        *elements = (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&CountedDrawElements;
        *arrays = (nint)(delegate* unmanaged<uint, int, int, void>)&CountedDrawArrays;
        return true;
    }

    /// <summary>Hands what was drawn so far to the driver without waiting for it (glFlush); a software driver starts
    /// rasterising it on its own threads. Call on the window's thread.</summary>
    public static void Flush() => Call(ref _flush, "glad_glFlush");

    /// <summary>Has a single-channel texture sample as white with its one channel for alpha; false where the entry point
    /// cannot be reached. Call on the window's thread.</summary>
    public static bool SampleAsAlpha(uint texture)
    {
        var parameters = (delegate* unmanaged<uint, uint, int*, void>)Entry("glad_glTexParameteriv");
        if (parameters == null) return false;
        var mask = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture);
        parameters(Texture2D, SwizzleRgba, mask);
        Rlgl.DisableTexture();
        return true;
    }

    /// <summary>Hands what was drawn so far to the driver and waits until it is drawn (glFinish). Call on the window's thread.</summary>
    public static void Finish() => Call(ref _finish, "glad_glFinish");

    // Calls an entry point that takes and gives nothing, looking it up the first time.
    private static void Call(ref nint entry, string name)
    {
        if (entry == 0) entry = Entry(name) is var found && found != 0 ? found : -1;
        if (entry != -1) ((delegate* unmanaged<void>)entry)();
    }

    /// <summary>Starts the count afresh, as at the start of a frame.</summary>
    public static void ResetDrawCalls() => DrawCalls = 0;

    [UnmanagedCallersOnly]
    private static void CountedDrawElements(uint mode, int count, uint type, void* indices)
    {
        DrawCalls++;
        _drawElements(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void CountedDrawArrays(uint mode, int first, int count)
    {
        DrawCalls++;
        _drawArrays(mode, first, count);
    }

    /// <summary>The address of one of raylib's loaded OpenGL functions, or 0.</summary>
    public static nint Entry(string name)
    {
        var slot = Slot(name);
        return slot == null ? 0 : *slot;
    }

    private static nint* Slot(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)) return null;
        return NativeLibrary.TryGetExport(library, name, out var address) ? (nint*)address : null;
    }
}
