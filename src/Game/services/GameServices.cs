using Engine.Timing;

namespace CircuitWorkshop.Services;

/// <summary>The run's settings, data folder and device clock, which each scene controller hands to the analytics log when its scene starts.</summary>
public static class GameServices
{
    /// <summary>The settings of this run.</summary>
    public static GameSettings Settings { get; private set; } = GameSettings.Default;

    /// <summary>The player's data folder, or null for a run that writes no files.</summary>
    public static string? DataFolder { get; private set; }

    /// <summary>The device clock.</summary>
    public static IClock Clock { get; private set; } = new SystemClock();

    /// <summary>Records what the run is built with; called once before the first scene.</summary>
    public static void Configure(GameSettings settings, string? dataFolder, IClock clock)
    {
        Settings = settings;
        DataFolder = dataFolder;
        Clock = clock;
    }

    /// <summary>Initialises the analytics log, as a scene controller does when its scene starts.</summary>
    public static void InitializeAnalytics() => Analytics.Initialize(Settings, DataFolder, Clock);
}
