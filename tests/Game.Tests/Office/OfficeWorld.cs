using CircuitWorkshop.Core;
using CircuitWorkshop.Office;
using Engine.Timing;

namespace Game.Tests.Office;

/// <summary>The whole game on the headless host, started in the office from a given store.</summary>
internal sealed class OfficeWorld(int seed = 1, DateTime? now = null, params (string Key, int Value)[] stored)
    : GameRun(SceneNames.Environment, new GameStart { Seed = seed, Clock = new FixedClock(now ?? new DateTime(2025, 3, 4, 15, 7, 0)), Stored = stored })
{
    public EnvironmentManager Manager => World.MainCamera!.GetComponent<EnvironmentManager>()!;
}
