namespace Engine.Hosting;

/// <summary>A platform that is made before its window opens, so the game can be built on a worker while the window opens.</summary>
public interface IDeferredWindow
{
    /// <summary>Opens the window and its graphics; call once, on the thread that then runs the frames.</summary>
    void OpenWindow();
}
