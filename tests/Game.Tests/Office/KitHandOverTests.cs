/*
 * Times the kit's journey from the client's hands to the end of its path, leg by leg, against
 * distance over speed. The client's only waypoint lies one unit away, so the hand-over begins
 * inside Walk and the clock read just before it is the start of the first leg. RunUntilKitAt then
 * steps to the end of each leg in turn, so the points must be visited in path order.
 */
using System.Numerics;

namespace Game.Tests.Office;

public class KitHandOverTests
{
    public static TheoryData<Vector3[], bool> Paths => new()
    {
        { [new(0, 110, 40)], false },
        { [new(0, 120, 24), new(0, 120, 60)], false },
        { [new(0, 110, 20), new(30, 110, 20), new(30, 130, 52)], false },
        { [new(0, 110, 20), new(30, 110, 20), new(30, 130, 52)], true },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Legs_run_at_eight_units_a_second_and_the_last_at_fifteen(Vector3[] points, bool skipped)
    {
        var start = new Vector3(0, 90, 0);
        var stage = new WalkStage([new(0, 0, 1)], start, points);
        stage.Dialogue.levelSkiped = skipped;
        var begun = stage.World.Clock.Time;
        stage.Walk();
        var last = points.Length - 1;
        // With a single point the first leg is also the last, so the conversation is already
        // running when Walk returns.
        Assert.Equal(last == 0 && !skipped, stage.Dialogue.runningConversation is { IsRunning: true });

        var from = start;
        var expected = 0.0;
        for (var leg = 0; leg <= last; leg++)
        {
            var speed = leg == last ? 15f : 8f;
            // For the one-point path this is 44.7 units at 15 a second, about 2.98 seconds.
            expected += Vector3.Distance(from, points[leg]) / speed;
            var arrived = RunUntilKitAt(stage, points[leg]);
            // Each leg's tween begins on the frame after the one that made it.
            Assert.InRange(arrived - begun - expected, 0.0, (leg + 2) / 60.0);
            // The conversation starts in the frame the last leg begins, as the leg before it ends.
            Assert.Equal(leg >= last - 1 && !skipped, stage.Dialogue.runningConversation is not null);
            from = points[leg];
        }
        stage.Test.Frames(30);
        Near.Equal(points[last], stage.Kit.Transform.Position);
    }

    [Theory]
    [InlineData(8f, 0)]
    [InlineData(15f, 1)]
    public void The_kit_moves_at_a_constant_speed_along_a_leg(float speed, int leg)
    {
        var stage = new WalkStage([new(0, 0, 1)], new Vector3(0, 90, 0), [new(0, 90, 40), new(0, 90, 80)]);
        stage.Walk();
        if (leg == 1) RunUntilKitAt(stage, new Vector3(0, 90, 40));
        // Each leg is 40 units, and these 90 frames cover at most 22.5 of them, so both samples
        // fall within one leg.
        stage.Test.Frames(30);
        var a = stage.Kit.Transform.Position;
        stage.Test.Frames(60);
        Near.Equal(speed, Vector3.Distance(a, stage.Kit.Transform.Position), 1e-2f);
    }

    private static double RunUntilKitAt(WalkStage stage, Vector3 point)
    {
        // The cap of 6000 frames ends the loop for a kit that never arrives, and the assertion
        // after it then fails.
        for (var i = 0; i < 6000 && Vector3.Distance(stage.Kit.Transform.Position, point) > 1e-3f; i++) stage.Test.Frames(1);
        Near.Equal(point, stage.Kit.Transform.Position, 1e-3f);
        return stage.World.Clock.Time;
    }
}
