using System.Numerics;
using CircuitWorkshop.Circuits;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Circuits;

/// <summary>A headless world with the level models registered, and helpers that read a loaded level.</summary>
internal sealed class LevelWorld
{
    public LevelWorld()
    {
        World = new World(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(3), new FixedClock(new DateTime(2024, 5, 1, 10, 0, 0)));
        LevelModels.Register(World.Resources);
    }

    public World World { get; }

    public GameObject Load(int level) => World.Resources.Load(LevelModels.Path(level)) ?? throw new InvalidOperationException($"Level {level} did not load.");

    /// <summary>Puts every piece on its target and shows it, hiding the targets, as a finished assembly looks.</summary>
    public static void Assemble(GameObject level)
    {
        var groups = level.Transform.GetChild(0);
        var targets = level.Transform.GetChild(1);
        for (var g = 0; g < groups.ChildCount; g++)
        {
            foreach (var piece in groups.GetChild(g).Children)
            {
                var target = targets.GetChild(g).Find(piece.GameObject.Name)!;
                piece.Position = target.Position;
                piece.Rotation = target.Rotation;
                piece.GameObject.SetActive(true);
            }
        }
    }

    /// <summary>The world-space corners of every mesh under an object, active or not.</summary>
    public static IEnumerable<Vector3> MeshCorners(GameObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // An LED's light shows only while it is lit, never in the assembly's top view.
            if (renderer.Mesh is not { } mesh || renderer.Transform.Parent?.Parent?.GameObject.GetComponent<LedGlow>() is not null) continue;
            var m = renderer.Transform.LocalToWorld;
            for (var corner = 0; corner < 8; corner++)
            {
                yield return Vector3.Transform(new Vector3(
                    (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z), m);
            }
        }
    }
}
