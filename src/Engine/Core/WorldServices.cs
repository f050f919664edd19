namespace Engine.Core;

/// <summary>
/// The objects a game keeps for one world, one per type: its settings, its analytics log, its picture caches. They live
/// and die with the world, so two worlds side by side (two tests, say) never share one.
/// </summary>
public sealed class WorldServices
{
    private readonly World _world;
    private readonly Dictionary<Type, object> _byType = new();
    private readonly object _gate = new();

    internal WorldServices(World world) => _world = world;

    /// <summary>Stores the world's one <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        lock (_gate) _byType[typeof(T)] = service;
    }

    /// <summary>The world's <typeparamref name="T"/>, or null when none was stored.</summary>
    public T? Find<T>() where T : class
    {
        lock (_gate) return _byType.TryGetValue(typeof(T), out var found) ? (T)found : null;
    }

    /// <summary>The world's <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T Get<T>(Func<World, T> create) where T : class
    {
        lock (_gate)
        {
            if (_byType.TryGetValue(typeof(T), out var found)) return (T)found;
        }
        // Made outside the lock: a maker may itself ask for other services.
        var made = create(_world);
        lock (_gate)
        {
            if (_byType.TryGetValue(typeof(T), out var raced)) return (T)raced;
            _byType[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>Forgets the world's <typeparamref name="T"/>, so the next <see cref="Get{T}"/> makes a new one.</summary>
    public void Remove<T>() where T : class
    {
        lock (_gate) _byType.Remove(typeof(T));
    }
}
