using System.Runtime.CompilerServices;

namespace Engine.Raylib.Rendering;

/// <summary>GPU copies of engine objects that live as long as the engine object does; dead ones are unloaded on a sweep.</summary>
internal sealed class GpuCache<TKey, TEntry>(Action<TEntry> unload) where TKey : class where TEntry : class
{
    private readonly ConditionalWeakTable<TKey, TEntry> _table = new();
    private readonly List<(WeakReference<TKey> Key, TEntry Entry)> _tracked = new();

    public bool TryGet(TKey key, out TEntry entry) => _table.TryGetValue(key, out entry!);

    public void Add(TKey key, TEntry entry)
    {
        _table.Add(key, entry);
        _tracked.Add((new WeakReference<TKey>(key), entry));
    }

    /// <summary>Unloads the copies whose engine objects have been collected.</summary>
    public void SweepDead()
    {
        for (var i = _tracked.Count - 1; i >= 0; i--)
        {
            if (_tracked[i].Key.TryGetTarget(out _)) continue;
            unload(_tracked[i].Entry);
            _tracked.RemoveAt(i);
        }
    }

    /// <summary>Unloads everything.</summary>
    public void Clear()
    {
        foreach (var (_, entry) in _tracked) unload(entry);
        _tracked.Clear();
        _table.Clear();
    }
}
