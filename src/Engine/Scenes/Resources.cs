using Engine.Core;

namespace Engine.Scenes;

/// <summary>Prefabs by resource path; each load builds a fresh instance.</summary>
public sealed class Resources
{
    private readonly World _world;
    private readonly Dictionary<string, Func<World, GameObject>> _prefabs = new(StringComparer.Ordinal);

    internal Resources(World world) => _world = world;

    /// <summary>Registers a prefab factory under a path such as "0/Levels/2".</summary>
    public void Register(string path, Func<World, GameObject> factory) => _prefabs[path] = factory;

    /// <summary>A fresh active root instance of the prefab at the path, or null for an unknown path.</summary>
    public GameObject? Load(string path) => _prefabs.TryGetValue(path, out var factory) ? factory(_world) : null;

    /// <summary>True when a prefab is registered at the path.</summary>
    public bool Exists(string path) => _prefabs.ContainsKey(path);
}
