using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>Builds a scene's content under a hidden holder, a step at a time, yielding its own progress 0..1.</summary>
public delegate IEnumerable<float> SceneBuilder(SceneContent content);

/// <summary>Registered scenes and the asynchronous switch between them.</summary>
public sealed class SceneManager
{
    /// <summary>Load progress that means "built, about to switch".</summary>
    public const float ReadyProgress = 0.9f;

    private readonly World _world;
    private readonly Dictionary<string, SceneBuilder> _scenes = new(StringComparer.Ordinal);
    private SceneLoad? _loading;
    private IEnumerator<float>? _build;
    private SceneContent? _content;
    private long _buildStarted;
    private int _buildFrames;

    internal SceneManager(World world) => _world = world;

    /// <summary>Real seconds of a frame that building a scene being loaded may take; 0 (the default) builds one step a
    /// frame, so that runs on fixed frames stay the same from one run to the next.</summary>
    public double BuildSecondsPerFrame { get; set; }

    /// <summary>Name of the scene on screen; empty before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>True during the first frame of a scene that has just switched in: its start sequences are still placing
    /// what their next step shows (a workshop's level, a list, the coins), so that frame is not drawn and the picture on
    /// show, the loading screen, stays up one frame longer.</summary>
    public bool Settling { get; private set; }

    /// <summary>The load in progress, if any.</summary>
    public SceneLoad? Loading => _loading;

    /// <summary>Raised after a scene has switched in and its objects are active.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Registers a scene under its name.</summary>
    public void Register(string name, SceneBuilder builder) => _scenes[name] = builder;

    /// <summary>True when a scene of this name is registered.</summary>
    public bool IsRegistered(string name) => _scenes.ContainsKey(name);

    /// <summary>Starts building a scene over the next frames; it replaces the current one by itself when built.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        if (!_scenes.TryGetValue(name, out var builder))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return SceneLoad.Failed(name);
        }
        DiscardPending();
        _loading = new SceneLoad(name);
        _content = new SceneContent(_world, name);
        _build = builder(_content).GetEnumerator();
        return _loading;
    }

    /// <summary>Builds and switches to a scene at once.</summary>
    public void LoadScene(string name)
    {
        var load = LoadSceneAsync(name);
        while (!load.IsDone && _loading == load) Advance();
    }

    /// <summary>Advances the pending load by a frame's build steps (one, or as many as fit in <see cref="BuildSecondsPerFrame"/>),
    /// or switches when the build is done.</summary>
    internal void Advance()
    {
        Settling = false;
        if (_loading is null || _build is null || _content is null) return;
        if (_loading.Progress >= ReadyProgress)
        {
            Switch();
            return;
        }
        var start = Stopwatch.GetTimestamp();
        if (_buildFrames++ == 0) _buildStarted = start;
        do
        {
            if (!_build.MoveNext())
            {
                _loading.Progress = ReadyProgress;
                return;
            }
            _loading.Progress = Math.Min(ReadyProgress - 0.0001f, Math.Clamp(_build.Current, 0f, 1f) * ReadyProgress);
        }
        while (BuildSecondsPerFrame > 0 && Stopwatch.GetElapsedTime(start).TotalSeconds < BuildSecondsPerFrame);
    }

    private void Switch()
    {
        var load = _loading!;
        var content = _content!;
        _build!.Dispose();
        _loading = null;
        _build = null;
        _content = null;
        var roots = _world.RootList;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var obj = roots[i].GameObject;
            if (!obj.SurvivesSceneLoad) _world.Destroy(obj);
        }
        ActiveScene = load.Name;
        Settling = true;
        content.Promote();
        load.Progress = 1f;
        load.IsDone = true;
        Log.Info($"Scene '{load.Name}' loaded.");
        Log.Debug($"Scene '{load.Name}' built over {_buildFrames} frames in {Stopwatch.GetElapsedTime(_buildStarted).TotalMilliseconds:0} ms.");
        _buildFrames = 0;
        SceneLoaded?.Invoke(load.Name);
    }

    private void DiscardPending()
    {
        _buildFrames = 0;
        if (_loading is null) return;
        _build?.Dispose();
        _content?.Discard();
        _loading = null;
        _build = null;
        _content = null;
    }
}
