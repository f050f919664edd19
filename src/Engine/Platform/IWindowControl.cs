using System.Numerics;

namespace Engine.Platform;

/// <summary>A platform whose window the game can size and put in fullscreen.</summary>
public interface IWindowControl
{
    /// <summary>True while the window covers its monitor.</summary>
    bool IsFullscreen { get; }

    /// <summary>The size of the monitor the window is on, in pixels; zero when unknown.</summary>
    Vector2 MonitorSize { get; }

    /// <summary>Switches fullscreen on or off; off goes back to the windowed size.</summary>
    void SetFullscreen(bool on);

    /// <summary>Sizes the window (its windowed size, while fullscreen); a size outside the platform's limits is clamped.</summary>
    void SetWindowSize(int width, int height);
}

/// <summary>A platform that can tell how many game controllers are connected.</summary>
public interface IGameControllers
{
    /// <summary>Game controllers connected now.</summary>
    int ConnectedControllers { get; }
}
