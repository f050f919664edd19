using Engine.Core;

namespace Engine.Hosting;

/// <summary>A game plugged into the host: it registers its scenes, prefabs and services, and names the scene to open first.</summary>
public interface IGameModule
{
    /// <summary>The scene loaded when the game starts.</summary>
    string FirstScene { get; }

    /// <summary>Registers scenes, prefabs and services on a fresh world, before any frame runs.</summary>
    void Install(World world);
}
