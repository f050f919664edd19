/*
 * Checks the client's walk and the kit's hand-over in numbers on a WalkStage. Each test lays out a
 * path, calls Walk, which makes the first pass at once, and steps frames for more. The expected
 * values follow from a speed of 100 units a second, frames of a sixtieth of a second, and a
 * waypoint counting as reached at less than 4 units.
 */
using System.Numerics;
using CircuitWorkshop.Art.Figures;
using CircuitWorkshop.Services.Ads;
using Engine.Core;

namespace Game.Tests.Office;

public class WalkTests
{
    private static readonly Vector3[] OneKitPoint = [new(0, 110, 60)];

    /// <summary>
    /// The limit is strict: at 3.9 units the first waypoint is already reached and the client faces
    /// the second, at exactly 4 it still faces the first.
    /// </summary>
    [Theory]
    [InlineData(3.9f, 1)]
    [InlineData(4f, 0)]
    [InlineData(20f, 0)]
    public void The_first_pass_heads_for_the_next_waypoint_only_within_four_units(float distance, int heading)
    {
        Vector3[] path = [new(distance, 0, 0), new(0, 0, 200)];
        var stage = new WalkStage(path, Vector3.Zero, OneKitPoint);
        stage.Walk();
        var facing = Vector3.Transform(Vector3.UnitZ, stage.Movement.lookAtWayPoint);
        Near.Equal(Vector3.Normalize(path[heading]), facing);
    }

    [Fact]
    public void A_pass_moves_speed_times_the_frame_and_turns_a_twelfth_of_the_way()
    {
        // The only waypoint lies along X while the client faces Z, so there are 90 degrees to turn
        // and one pass takes 7.5 of them.
        var stage = new WalkStage([new(1000, 0, 0)], Vector3.Zero, OneKitPoint);
        stage.Walk();
        var body = stage.Client.Transform;
        Near.Equal(100f / 60f, body.Position.Length(), 1e-3f);
        var turned = MathF.Acos(Vector3.Dot(body.Forward, Vector3.UnitZ)) * MathUtil.Rad2Deg;
        Near.Equal(90f / 12f, turned, 1e-2f);
        // The step lies along the new facing, so the turn has to come before the move.
        Near.Equal(body.Forward * (100f / 60f), body.Position, 1e-3f);
        stage.Test.Frames(1);
        // The second step bends a little from the first, which makes the straight distance
        // slightly shorter than two steps; hence the wider tolerance.
        Near.Equal(2 * 100f / 60f, body.Position.Length(), 2e-2f);
    }

    [Fact]
    public void A_long_frame_stops_on_the_waypoint_instead_of_overshooting_it()
    {
        Vector3[] path = [new(0, 0, 20), new(0, 0, 200)];
        var stage = new WalkStage(path, Vector3.Zero, OneKitPoint);
        // This frame sets a duration of 0.25 s, worth 25 units, which is more than the 20 to the
        // first waypoint.
        stage.World.Step(0.25f);
        stage.Walk();
        Near.Equal(path[0], stage.Client.Transform.Position, 1e-3f);
        stage.World.Step(0.25f);
        // The cut-off 5 units are not carried over: the next pass adds a full 25 to the 20
        // reached.
        Near.Equal(new Vector3(0, 0, 45), stage.Client.Transform.Position, 1e-3f);
    }

    [Fact]
    public void Drop_Object_and_the_first_kit_leg_come_in_the_frame_the_index_passes_the_last_waypoint()
    {
        Vector3[] path = [new(0, 0, 50), new(0, 0, 100)];
        var stage = new WalkStage(path, new Vector3(0, 90, 125), [new(0, 110, 140), new(0, 110, 160)]);
        stage.Walk();
        stage.Movement.animator!.Play(FigureClips.TakeAndWalk);
        var body = stage.Client.Transform;
        var frames = 0;
        while (stage.State != FigureClips.DropObject && frames++ < 300)
        {
            Assert.False(stage.Movement.loopCheck);
            Assert.False(stage.World.Tweens.IsTweening(stage.Kit));
            var before = body.Position;
            stage.Test.Frames(1);
            // The pass that starts the drop does not move the client, while each pass before it
            // does.
            if (stage.State != FigureClips.DropObject) Assert.NotEqual(before, body.Position);
            else Assert.Equal(before, body.Position);
        }
        Assert.True(Vector3.Distance(body.Position, path[1]) < 4f);
        Assert.True(stage.Movement.loopCheck);
        Assert.Same(stage.KitParent, stage.Kit.Transform.Parent);
        Assert.True(stage.World.Tweens.IsTweening(stage.Kit));
        var rest = body.Position;
        stage.Test.Frames(30);
        Assert.Equal(rest, body.Position);
        Assert.Equal(FigureClips.DropObject, stage.State);
    }

    [Fact]
    public void The_hand_over_starts_where_the_kit_path_stands_and_ends_with_the_kit_square_on_its_parent()
    {
        // The single waypoint is 2 units away and so already reached, which makes Walk hand the
        // kit over within the call.
        var stage = new WalkStage([new(0, 0, 2)], new Vector3(5, 95, 30), [new(5, 110, 60), new(5, 110, 80)]);
        stage.Kit.Transform.LocalEulerAngles = new Vector3(40, 25, 0);
        var held = stage.Kit.Transform.Rotation;
        stage.Walk();
        Assert.Same(stage.KitParent, stage.Kit.Transform.Parent);
        Near.Equal(new Vector3(5, 95, 30), stage.Kit.Transform.Position);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared.
        Assert.True(MathF.Abs(Quaternion.Dot(held, stage.Kit.Transform.Rotation)) > 0.9999f);
        stage.Test.Run(10);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, stage.Kit.Transform.LocalRotation)) > 0.9999f);
    }
}
