/*
 * Compares the coarse level of each workshop part with its full mesh. Parts are built in a fresh
 * headless world, and the levels are judged by triangle count, bounding box and vertex colour. The
 * later tests take one part each: the LED for light baked into its colours, and the Nano for what
 * its coarse level drops or keeps.
 */
using System.Numerics;
using CircuitWorkshop.Art.Icons;
using CircuitWorkshop.Art.Parts;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Art;

public sealed class PartLevelTests
{
    /// <summary>
    /// The numbers 0 to 12, each handed to ComponentModels.Build as the part to make.
    /// </summary>
    public static TheoryData<int> Components => new(Enumerable.Range(0, 13));

    [Theory]
    [MemberData(nameof(Components))]
    public void A_coarse_level_has_fewer_triangles_and_stays_within_its_error_of_the_part(int component)
    {
        var world = new World(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(1), new FixedClock(new DateTime(2024, 5, 1)));
        var model = ComponentModels.Build(component, world.Create("Bench").Transform);
        // Inactive objects are included, so levels on hidden pieces are checked too.
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { Coarse: { } coarse } mesh) continue;
            Assert.True(coarse.Indices.Length < mesh.Indices.Length, mesh.Name);
            Assert.True(mesh.CoarseError > 0f, mesh.Name);
            // The same shape: the box round it may only shrink, and by no more than the error.
            var slack = new Vector3(1e-4f);
            // True only if no axis of the coarse box reaches below the full one by more than the
            // slack. With a full minimum of -1 the limit is -1.0001: -0.9 passes and -1.2 fails.
            Assert.True(Vector3.Min(coarse.BoundsMin, mesh.BoundsMin - slack) == mesh.BoundsMin - slack, $"{mesh.Name} grew below");
            Assert.True(Vector3.Max(coarse.BoundsMax, mesh.BoundsMax + slack) == mesh.BoundsMax + slack, $"{mesh.Name} grew above");
            // A corner off by the error on all three axes is √3 times the error away; two such
            // corners add up to about 3.46 times, within the 4 allowed.
            Assert.True(Vector3.Distance(coarse.BoundsMin, mesh.BoundsMin) + Vector3.Distance(coarse.BoundsMax, mesh.BoundsMax) <= 4f * mesh.CoarseError + 1e-3f, mesh.Name);
        }
    }

    [Fact]
    public void A_picture_of_a_part_bakes_its_light_into_every_level()
    {
        var world = new World(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(1), new FixedClock(new DateTime(2024, 5, 1)));
        var led = LedModel.BuildLoose(world.Create("Bench").Transform, "LED", PartColors.LedRed);
        // The light is written into the vertex colours, so the bake has to come before they are
        // read.
        IconLighting.Bake(led, new Vector3(0.3f, -1f, 0.5f), Vector3.UnitZ);
        var lens = led.GetComponent<MeshRenderer>()!.Mesh!;
        // Lit from above, the rim's underside is in shade on both levels alike (its own colour is nearly white).
        foreach (var level in new[] { lens, lens.Coarse! })
        {
            // Takes the first vertex facing straight down. If there is none the index is -1, and
            // the next line throws and fails the test.
            var under = Array.FindIndex(level.Normals, n => n.Y < -0.99f);
            Assert.True(level.Colors[under].R < 0.8f, $"{level.Name}: {level.Colors[under]}");
        }
    }

    [Fact]
    public void The_coarse_nano_leaves_out_its_pin_labels_and_keeps_its_pins()
    {
        var world = new World(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(1), new FixedClock(new DateTime(2024, 5, 1)));
        var nano = ArduinoNanoModel.Build(world.Create("Bench").Transform);
        var board = nano.GetComponent<MeshRenderer>()!.Mesh!;
        var metal = nano.Transform.Find("Metal")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        // The coarse board must keep less than a third of its triangles, while the coarse metal
        // must keep more than half.
        Assert.True(board.Coarse!.Indices.Length * 3 < board.Indices.Length, "the printing is most of the board's triangles");
        Assert.True(metal.Coarse!.Indices.Length * 2 > metal.Indices.Length, "the pins are all there with fewer sides");
    }
}
