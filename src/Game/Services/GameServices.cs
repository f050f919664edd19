using Engine.Core;

namespace CircuitWorkshop.Services;

/// <summary>The run's settings and data folder, kept on the world by the game's set-up; a world set up without them gets the defaults and no folder.</summary>
public sealed class GameServices(GameSettings settings, string? dataFolder)
{
    /// <summary>The settings of this run.</summary>
    public GameSettings Settings { get; } = settings;

    /// <summary>The player's data folder, or null for a run that writes no files.</summary>
    public string? DataFolder { get; } = dataFolder;

    /// <summary>The services of a world.</summary>
    public static GameServices Of(World world) => world.Services.Get(static _ => new GameServices(GameSettings.Default, null));
}
