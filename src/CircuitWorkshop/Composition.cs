using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using Engine.Hosting;

namespace CircuitWorkshop.App;

/// <summary>The one place that names the game the executable runs.</summary>
public static class Composition
{
    /// <summary>Builds the game module for a run.</summary>
    public static IGameModule CreateGame(GameSetup setup) => new CircuitWorkshopGame(setup.Settings, setup.DataFolder);
}
