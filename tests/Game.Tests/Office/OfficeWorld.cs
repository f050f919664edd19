using CircuitWorkshop;
using CircuitWorkshop.Core;
using CircuitWorkshop.Office;
using CircuitWorkshop.Services;
using CircuitWorkshop.State;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Office;

/// <summary>The whole game on a headless world, started in the office from a given store.</summary>
internal sealed class OfficeWorld
{
    public const float Frame = 1f / 60f;

    public OfficeWorld(int seed = 1, DateTime? now = null, params (string Key, int Value)[] stored)
    {
        foreach (var (key, value) in stored) Prefs.SetInt(key, value);
        Singletons.Isolate();
        World = new World(Platform, Prefs, new SeededRandom(seed), new FixedClock(now ?? new DateTime(2025, 3, 4, 15, 7, 0)));
        new CircuitWorkshopGame(GameSettings.Default, null).Install(World);
        World.Scenes.LoadScene(SceneNames.Environment);
    }

    public HeadlessPlatform Platform { get; } = new();

    public MemoryPreferences Prefs { get; } = new();

    public World World { get; }

    public EnvironmentManager Manager => World.MainCamera!.GetComponent<EnvironmentManager>()!;

    public void Frames(int count) => World.StepFrames(count, Frame);

    public void Seconds(double seconds) => World.StepSeconds(seconds, Frame);

    public GameObject Find(string path) => World.Find(path) ?? throw new InvalidOperationException($"no object at {path}");
}
