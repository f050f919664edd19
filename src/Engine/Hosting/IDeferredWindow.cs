using Engine.Core;

namespace Engine.Hosting;

/// <summary>A platform that is made before its window opens, so the game can be built on a worker while the window opens.</summary>
public interface IDeferredWindow
{
    /// <summary>Opens the window and its graphics; call once, on the thread that then runs the frames.</summary>
    void OpenWindow();

    /// <summary>Readies the graphics a first frame draws with (the driver's code for its shaders); worth its time only on a
    /// thread that would otherwise wait for the world to be built, so it is called on the window's thread while it would.</summary>
    void WarmUp();

    /// <summary>Readies, without the window, what drawing a freshly built world and reading its input will need (text layout,
    /// glyph atlases, key tables); call on the thread that built it.</summary>
    void Prepare(World world);

    /// <summary>Runs a frame that polls no input and draws nothing (the first scene settling in) on the thread that built the
    /// world, whether or not the window has opened meanwhile.</summary>
    void RunUnseen(Action frame);
}
