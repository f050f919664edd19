/*
 * Checks that a 3D ball stops drifting in depth once it has hit a side wall. The world is stepped
 * by hand, and the depth is recorded from the first bounce on.
 */
using System.Numerics;
using CircuitWorkshop.Circuits.Pong;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Circuits;

public sealed class PongBallScriptTests
{
    [Fact]
    public void A_3D_ball_drifting_out_of_its_plane_is_held_in_it_by_the_left_and_right_sides()
    {
        var world = new World(new HeadlessPlatform(), new MemoryPreferences(), new SeededRandom(1), new FixedClock(new DateTime(2024, 5, 1)));
        foreach (var x in new[] { -2f, 2f })
        {
            var side = world.Create(x < 0 ? "Left" : "Right");
            side.Tag = "LeftRight";
            side.Transform.Position = new Vector3(x, 0f, 0f);
            side.AddComponent(new BoxBody3D { Size = new Vector3(0.2f, 4f, 4f), Bounciness = 1f });
        }
        var obj = world.Create("Ball");
        // The body has to be on the object before the script, whose ball field is used right after
        // the script is added.
        obj.AddComponent(new Rigidbody3D { UseGravity = false, Radius = 0.1f, Bounciness = 1f });
        var ball = obj.AddComponent<PongBallScript>();
        ball.ball!.Velocity = new Vector3(0f, 0f, 0.3f);

        var zs = new List<float>();
        var bounces = 0;
        var lastX = 0f;
        for (var i = 0; i < 300; i++)
        {
            world.Step(1f / 60f);
            var v = ball.ball.Velocity;
            // A bounce is a change of sign in the sideways speed; the test for zero keeps the
            // launch from rest from counting as one.
            if (MathF.Sign(v.X) != MathF.Sign(lastX) && lastX != 0f) bounces++;
            lastX = v.X;
            if (bounces > 0) zs.Add(obj.Transform.Position.Z);
        }

        Assert.Equal(2f, MathF.Abs(ball.ball.Velocity.X), 3);
        Assert.True(bounces >= 2, $"{bounces} bounces");
        Assert.Equal(0f, ball.ball.Velocity.Z);
        // The first recorded depth must be clearly off zero, or a ball that had never drifted
        // would pass too.
        Assert.True(zs[0] > 0.1f);
        Assert.All(zs, z => Assert.Equal(zs[0], z, 5));
    }
}
