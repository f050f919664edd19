using CircuitWorkshop.Services;
using Engine.Timing;

namespace CircuitWorkshop.App;

/// <summary>What the game is built with: the player's data folder, the settings read from it, and the device clock.</summary>
public sealed record GameSetup(string DataFolder, GameSettings Settings, IClock DeviceClock);
