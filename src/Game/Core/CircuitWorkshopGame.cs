using CircuitWorkshop.Art.Office;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Gathering;
using CircuitWorkshop.Office;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using CircuitWorkshop.Ui;
using CircuitWorkshop.Workshop;
using Engine.Core;
using Engine.Hosting;

namespace CircuitWorkshop.Core;

/// <summary>The game as the host runs it: its three scenes, its stored state and its services.</summary>
public sealed class CircuitWorkshopGame(GameSettings settings, string? dataFolder) : IGameModule
{
    /// <inheritdoc />
    public string FirstScene => SceneNames.Environment;

    /// <inheritdoc />
    public void Install(World world)
    {
        // The first scene is the office: its scenery is made on a worker while the rest is installed and built.
        OfficeScenery.Prefetch();
        GlobalValues.ResetRunValues();
        GlobalValues.Attach(world.Prefs);
        GlobalValues.ApplySettings(settings);
        world.Services.Set(new GameServices(settings, dataFolder));
        world.Scenes.Register(SceneNames.Environment, OfficeScene.Build);
        world.Scenes.Register(SceneNames.Inventory, GatheringScene.Build);
        world.Scenes.Register(SceneNames.CircuitAssembling, WorkshopScene.Build);
        LevelModels.Register(world.Resources);
        DesktopOverlayBuilder.Build(world);
    }
}
