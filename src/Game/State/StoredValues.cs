namespace CircuitWorkshop.State;

/// <summary>A persisted value: the property's name, its key, its default as stored, and whether it is a boolean.</summary>
public readonly record struct StoredValue(string Property, string Key, int Default, bool IsBool)
{
    /// <summary>The stored integer, or the default while nothing is stored.</summary>
    public int Read() => Singletons.Current.Store.GetInt(Key, Default);

    /// <summary>Stores an integer.</summary>
    public void Write(int value) => Singletons.Current.Store.SetInt(Key, value);

    /// <summary>A boolean reads as true only when it is stored as 1.</summary>
    public bool ReadBool() => Read() == 1;

    /// <summary>Stores a boolean as 1 or 0.</summary>
    public void WriteBool(bool value) => Write(value ? 1 : 0);
}

/// <summary>
/// Every persisted value with its key and default, each written here once, and the stored values by name for scripts
/// and tools: a persisted property's name or a component's catalogue name.
/// </summary>
public static class StoredValues
{
    public static readonly StoredValue Level = new(nameof(GlobalValues.Level), GlobalValues.Keys.Level, 0, false);
    public static readonly StoredValue LevelStage = new(nameof(GlobalValues.LevelStage), GlobalValues.Keys.LevelStage, 0, false);
    public static readonly StoredValue TutorialLevel = new(nameof(GlobalValues.TutorialLevel), GlobalValues.Keys.TutorialLevel, 0, false);
    public static readonly StoredValue Coins = new(nameof(GlobalValues.coins), GlobalValues.Keys.Coins, 250, false);
    public static readonly StoredValue LevelReward = new(nameof(GlobalValues.levelReward), GlobalValues.Keys.LevelReward, 0, false);
    public static readonly StoredValue IsMusicOn = new(nameof(GlobalValues.IsMusicOn), GlobalValues.Keys.IsMusicOn, 1, true);
    public static readonly StoredValue IsSoundOn = new(nameof(GlobalValues.IsSoundOn), GlobalValues.Keys.IsSoundOn, 1, true);
    public static readonly StoredValue IsVibrationOn = new(nameof(GlobalValues.IsVibrationOn), GlobalValues.Keys.IsVibrationOn, 1, true);
    public static readonly StoredValue InventoryToturialPlayed = new(nameof(GlobalValues.InventoryToturialPlayed), GlobalValues.Keys.InventoryToturialPlayed, 0, true);
    public static readonly StoredValue AssemblingToturialPlayed = new(nameof(GlobalValues.AssemblingToturialPlayed), GlobalValues.Keys.AssemblingToturialPlayed, 0, true);
    public static readonly StoredValue CurrLevelComponentsGathered = new(nameof(GlobalValues.currLevelComponentsGathered), GlobalValues.Keys.CurrLevelComponentsGathered, 0, true);
    public static readonly StoredValue RatePanelYes = new(nameof(GlobalValues.ratePanelYes), GlobalValues.Keys.RatePanelYes, 0, true);

    /// <summary>Every persisted property, in the order of the progress table.</summary>
    public static readonly IReadOnlyList<StoredValue> All = Array.AsReadOnly(new[]
    {
        Level, LevelStage, TutorialLevel, Coins, LevelReward, IsMusicOn, IsSoundOn, IsVibrationOn,
        InventoryToturialPlayed, AssemblingToturialPlayed, CurrLevelComponentsGathered, RatePanelYes,
    });

    /// <summary>
    /// The stored integer of a property name (exact, e.g. "coins", "Level") or of a catalogue name (its stock), with its
    /// default when nothing is stored; false for any other name. Booleans read as their raw 1/0.
    /// </summary>
    public static bool TryGetNamed(string name, out int value)
    {
        if (!TryFind(name, out var stored))
        {
            value = 0;
            return false;
        }
        value = stored.Read();
        return true;
    }

    /// <summary>Stores an integer under a property name or a catalogue name; false (and nothing stored) for any other name.</summary>
    public static bool TrySetNamed(string name, int value)
    {
        if (!TryFind(name, out var stored)) return false;
        stored.Write(value);
        return true;
    }

    /// <summary>Stores several named integers as one save (all or nothing); the first unknown name, or null when all were stored.</summary>
    public static string? TrySetAllNamed(IReadOnlyList<(string Name, int Value)> values)
    {
        var writes = new (string Key, int Value)[values.Count];
        for (var i = 0; i < values.Count; i++)
        {
            if (!TryFind(values[i].Name, out var stored)) return values[i].Name;
            writes[i] = (stored.Key, values[i].Value);
        }
        GlobalValues.Store.SetInts(writes);
        return null;
    }

    // A component's stock is a stored value of its own, keyed by its catalogue name.
    private static bool TryFind(string name, out StoredValue value)
    {
        foreach (var stored in All)
        {
            if (!string.Equals(stored.Property, name, StringComparison.Ordinal)) continue;
            value = stored;
            return true;
        }
        if (Catalogue.IndexOf(name) >= 0)
        {
            value = new StoredValue(name, name, GlobalValues.DefaultStock, false);
            return true;
        }
        value = default;
        return false;
    }
}
