using Engine.Core;

namespace CircuitWorkshop.Ui;

/// <summary>The three player settings in the preference store: stored as 1 or 0, 1 when nothing is stored, on only when exactly 1.</summary>
internal static class StoredSettings
{
    public const string MusicKey = "IsMusicOn";
    public const string SoundKey = "IsSoundOn";
    public const string VibrationKey = "IsVibrationOn";

    /// <summary>The raw stored value of a setting, 1 when nothing is stored.</summary>
    public static int Raw(World world, string key) => world.Prefs.GetInt(key, 1);

    /// <summary>True when the setting is on.</summary>
    public static bool IsOn(World world, string key) => Raw(world, key) == 1;

    /// <summary>Stores a setting as 1 or 0.</summary>
    public static void Set(World world, string key, bool value) => world.Prefs.SetInt(key, value ? 1 : 0);
}
