using Engine.Core;

namespace Engine.Scenes;

/// <summary>The hidden holder a scene is built under; its roots become the world's roots when the scene switches in.</summary>
public sealed class SceneContent
{
    private readonly GameObject _holder;

    internal SceneContent(World world, string name)
    {
        World = world;
        Name = name;
        _holder = new GameObject(world, "(loading " + name + ")");
        _holder.SetActiveSelfSilently(false);
        _holder.ActiveInHierarchy = false;
        _holder.SurvivesSceneLoad = true;
    }

    /// <summary>The world the scene is built in.</summary>
    public World World { get; }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Creates a root object of the scene; it stays inactive until the scene switches in.</summary>
    public GameObject Root(string name) => new(name, _holder.Transform);

    internal void Promote()
    {
        var children = new List<Transform>(_holder.Transform.Children);
        foreach (var child in children)
        {
            child.DetachFromTree();
            World.RootList.Add(child);
        }
        World.Destroy(_holder);
        foreach (var child in children) World.Lifecycle.HierarchyChanged(child.GameObject);
    }

    internal void Discard() => World.Destroy(_holder);
}
