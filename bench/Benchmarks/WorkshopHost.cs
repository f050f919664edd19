using CircuitWorkshop.App;
using CircuitWorkshop.Core;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;

namespace CircuitWorkshop.Benchmarks;

/// <summary>The whole game headless, started straight in the workshop on a level, with both tutorials already played.</summary>
internal static class WorkshopHost
{
    /// <summary>Starts the workshop on a level (0 to 4) and runs it for a number of warm-up frames.</summary>
    public static GameHost Start(int level, int warmUpFrames)
    {
        var clock = new FrameClock(new DateTime(2025, 1, 6, 10, 30, 0), () => 0);
        var preferences = new MemoryPreferences();
        preferences.SetInt(GlobalValues.Keys.TutorialLevel, 1);
        preferences.SetInt(GlobalValues.Keys.AssemblingToturialPlayed, 1);
        preferences.SetInt(GlobalValues.Keys.Level, level);
        preferences.SetInt(GlobalValues.Keys.LevelStage, 3);
        var host = new GameHost(new HeadlessPlatform(), preferences, clock, seed: 1, windowed: false);
        host.Start(Composition.CreateGame(new GameSetup(Path.Combine(Path.GetTempPath(), "circuit-workshop-bench"), GameSettings.Default, clock)));
        host.World.Scenes.LoadScene(SceneNames.CircuitAssembling);
        host.StepFrames(warmUpFrames);
        return host;
    }
}
