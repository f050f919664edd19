namespace Engine.Scenes;

/// <summary>An asynchronous scene load: progress stays below 0.9 while building, then the scene switches.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    /// <summary>The scene being loaded.</summary>
    public string Name { get; }

    /// <summary>0 to 1; 0.9 once built, 1 once switched in.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene has switched in (or the load failed).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when no scene of that name exists.</summary>
    public bool HasFailed { get; private set; }

    internal static SceneLoad Failed(string name) => new(name) { IsDone = true, HasFailed = true };
}
