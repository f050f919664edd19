using CircuitWorkshop.Services.Ads;

namespace CircuitWorkshop.State;

/// <summary>Stored values by name, for scripts and tools: a persisted property's name or a component's catalogue name.</summary>
public static partial class GlobalValues
{
    /// <summary>A persisted property: its name, its key, its default as stored, and whether it is a boolean.</summary>
    public readonly record struct StoredValue(string Property, string Key, int Default, bool IsBool);

    /// <summary>Every persisted property, in the order of the progress table.</summary>
    public static readonly IReadOnlyList<StoredValue> StoredValues = Array.AsReadOnly(new StoredValue[]
    {
        new(nameof(Level), Keys.Level, 0, false),
        new(nameof(LevelStage), Keys.LevelStage, 0, false),
        new(nameof(TutorialLevel), Keys.TutorialLevel, 0, false),
        new(nameof(coins), Keys.Coins, 250, false),
        new(nameof(levelReward), Keys.LevelReward, 0, false),
        new(nameof(IsMusicOn), Keys.IsMusicOn, 1, true),
        new(nameof(IsSoundOn), Keys.IsSoundOn, 1, true),
        new(nameof(IsVibrationOn), Keys.IsVibrationOn, 1, true),
        new(nameof(InventoryToturialPlayed), Keys.InventoryToturialPlayed, 0, true),
        new(nameof(AssemblingToturialPlayed), Keys.AssemblingToturialPlayed, 0, true),
        new(nameof(currLevelComponentsGathered), Keys.CurrLevelComponentsGathered, 0, true),
        new(nameof(ratePanelYes), Keys.RatePanelYes, 0, true),
    });

    /// <summary>
    /// The stored integer of a property name (exact, e.g. "coins", "Level") or of a catalogue name (its stock), with its
    /// default when nothing is stored; false for any other name. Booleans read as their raw 1/0.
    /// </summary>
    public static bool TryGetNamed(string name, out int value)
    {
        if (!TryKeyOf(name, out var key, out var defaultValue))
        {
            value = 0;
            return false;
        }
        value = Singletons.Current.Store.GetInt(key, defaultValue);
        return true;
    }

    /// <summary>Stores an integer under a property name or a catalogue name; false (and nothing stored) for any other name.</summary>
    public static bool TrySetNamed(string name, int value)
    {
        if (!TryKeyOf(name, out var key, out _)) return false;
        Singletons.Current.Store.SetInt(key, value);
        return true;
    }

    private static bool TryKeyOf(string name, out string key, out int defaultValue)
    {
        foreach (var stored in StoredValues)
        {
            if (!string.Equals(stored.Property, name, StringComparison.Ordinal)) continue;
            key = stored.Key;
            defaultValue = stored.Default;
            return true;
        }
        if (nameToIndex(name) >= 0)
        {
            key = name;
            defaultValue = DefaultStock;
            return true;
        }
        key = "";
        defaultValue = 0;
        return false;
    }
}
