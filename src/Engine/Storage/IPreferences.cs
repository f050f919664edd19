namespace Engine.Storage;

/// <summary>The key-value store of 32-bit integers that holds all progress between runs.</summary>
public interface IPreferences
{
    /// <summary>The stored value, or the default when the key is missing; never creates the key.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores a value at once.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores several values at once as one change: a reader, or a file after a crash, sees all of them or none.</summary>
    void SetInts(params ReadOnlySpan<(string Key, int Value)> values);

    /// <summary>True when the key is stored.</summary>
    bool HasKey(string key);

    /// <summary>Removes a key.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Every stored key and value, in key order.</summary>
    IReadOnlyList<KeyValuePair<string, int>> All();
}
