using Engine.Storage;

namespace Game.Tests.State;

/// <summary>A memory store that keeps a copy of its values after every save: each copy is what a crash right after that save would leave.</summary>
internal sealed class SavedStates : IPreferences
{
    private readonly MemoryPreferences _values = new();

    /// <summary>The stored values after each save, oldest first.</summary>
    public List<Dictionary<string, int>> Saves { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        _values.SetInt(key, value);
        Keep();
    }

    public void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        _values.SetInts(values);
        Keep();
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteKey(string key)
    {
        _values.DeleteKey(key);
        Keep();
    }

    public void DeleteAll()
    {
        _values.DeleteAll();
        Keep();
    }

    public IReadOnlyList<KeyValuePair<string, int>> All() => _values.All();

    private void Keep() => Saves.Add(_values.All().ToDictionary(p => p.Key, p => p.Value));
}
