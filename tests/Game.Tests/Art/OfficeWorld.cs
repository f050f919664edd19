using System.Numerics;
using CircuitWorkshop.Art.Office;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Art;

/// <summary>A headless world with the office built in it.</summary>
internal sealed class OfficeWorld
{
    public OfficeWorld()
    {
        World = new World(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(1), new FixedClock(new DateTime(2024, 5, 1, 10, 0, 0)));
        Office = OfficeSet.Build(World.Create("Scene").Transform);
    }

    public World World { get; }

    public OfficeSetParts Office { get; }

    public static List<Vector3> Points(Transform parent)
    {
        var points = new List<Vector3>();
        for (var i = 0; i < parent.ChildCount; i++) points.Add(parent.GetChild(i).Position);
        return points;
    }
}

/// <summary>The client's walk as the office plays it: steer toward the current waypoint, switch within 4 units, walk forward.</summary>
internal static class WalkSimulation
{
    public const float Speed = 100f;
    public const float TurnFactor = 5f;
    public const float SwitchRadius = 4f;

    /// <summary>Walks from a pose along the waypoints at 60 frames a second; returns the frames taken and every position passed.</summary>
    public static (int Frames, Vector3 Position, Quaternion Rotation, List<Vector3> Track) Run(Vector3 position, Quaternion rotation, IReadOnlyList<Vector3> waypoints, int maxFrames)
    {
        const float dt = 1f / 60f;
        var track = new List<Vector3> { position };
        var current = 0;
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            if (Vector3.Distance(position, waypoints[current]) < SwitchRadius) current++;
            if (current >= waypoints.Count) return (frame, position, rotation, track);
            var look = MathUtil.LookRotation(waypoints[current] - position, Vector3.UnitY);
            rotation = MathUtil.Slerp(rotation, look, TurnFactor * dt);
            position += Vector3.Transform(Vector3.UnitZ, rotation) * Speed * dt;
            track.Add(position);
        }
        return (-1, position, rotation, track);
    }
}
