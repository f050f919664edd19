/*
 * Checks how 3D bodies react to forces, gravity, contacts and deactivation. Each test starts from
 * Box, which encloses a ball in six slabs and returns the scene, the ball's body and the log of
 * its contacts. The test then sets the ball in motion, runs the scene and compares the outcome
 * with values worked out by hand. Those values rest on a physics step of 0.02 seconds: a force of
 * 100 on the default mass gives a speed of 100 / 50 = 2.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class Rigidbody3DTests
{
    // A 10-unit cube of walls around the origin: "wall" left and right, "ground" below, "roof" above, "LeftRight" front and back.
    private static (PhysicsScene Scene, Rigidbody3D Ball, ContactLog Log) Box(float bounciness = 1f, bool gravity = false)
    {
        var scene = new PhysicsScene();
        void Side(string name, string tag, Vector3 centre, Vector3 size)
        {
            var side = scene.World.Create(name);
            side.Tag = tag;
            side.Transform.Position = centre;
            var box = side.AddComponent<BoxBody3D>();
            box.Size = size;
            box.Bounciness = bounciness;
        }
        // The slabs are 1 thick and centred 5.5 out, so their inner faces lie 5 from the origin
        // and their ends overlap at the edges of the cube.
        Side("Left", "wall", new Vector3(-5.5f, 0, 0), new Vector3(1, 12, 12));
        Side("Right", "wall", new Vector3(5.5f, 0, 0), new Vector3(1, 12, 12));
        Side("Floor", "ground", new Vector3(0, -5.5f, 0), new Vector3(12, 1, 12));
        Side("Roof", "roof", new Vector3(0, 5.5f, 0), new Vector3(12, 1, 12));
        Side("Front", "LeftRight", new Vector3(0, 0, 5.5f), new Vector3(12, 12, 1));
        Side("Back", "LeftRight", new Vector3(0, 0, -5.5f), new Vector3(12, 12, 1));
        var ball = scene.World.Create("Ball");
        var body = ball.AddComponent<Rigidbody3D>();
        body.UseGravity = gravity;
        body.Bounciness = bounciness;
        return (scene, body, ball.AddComponent<ContactLog>());
    }

    [Theory]
    [InlineData(100f, 0f, 0f, "wall", -1f, 0f, 0f)]
    [InlineData(-100f, 0f, 0f, "wall", 1f, 0f, 0f)]
    [InlineData(0f, 0f, 100f, "LeftRight", 0f, 0f, -1f)]
    [InlineData(0f, 100f, 0f, "roof", 0f, -1f, 0f)]
    public void A_pushed_ball_bounces_off_the_first_box_it_reaches(float fx, float fy, float fz, string tag, float nx, float ny, float nz)
    {
        var (scene, ball, log) = Box();
        var push = new Vector3(fx, fy, fz);
        ball.AddForce(push);
        // At speed 2 the ball's centre covers the 4.5 units to the point of contact in 2.25
        // seconds, so 2.5 seconds leave room for one bounce and not for a second.
        scene.Run(2.5f);

        var hit = Assert.Single(log.Hits3D);
        Assert.Equal(tag, hit.Tag);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(new Vector3(nx, ny, nz), hit.Normal);
        Assert.Equal(push / 50f, hit.RelativeVelocity);
        Assert.Equal(-push / 50f, ball.Velocity);
        // The contact point must lie on the wall's inner face, 5 units from the origin against the
        // normal.
        Assert.Equal(5f, Vector3.Dot(hit.Point, -hit.Normal), 3);
    }

    [Fact]
    public void The_box_hears_about_the_ball_too()
    {
        var (scene, ball, _) = Box();
        var right = scene.World.Find("Right")!.AddComponent<ContactLog>();
        ball.AddForce(new Vector3(100f, 0f, 0f));
        scene.Run(2.5f);
        var hit = Assert.Single(right.Hits3D);
        Assert.Same(ball, hit.Rigidbody);
        Assert.Equal("Untagged", hit.Tag);
        // The normal points towards the object that receives the call: +X for the right wall here,
        // while the ball's own log holds -X for the same wall.
        Assert.Equal(Vector3.UnitX, hit.Normal);
    }

    /// <summary>
    /// The fall is summed over 40 steps, with velocity updated before position: 10 * 0.02 * 0.02 *
    /// (1 + 2 + ... + 40) = 0.004 * 820 = 3.28, not the 3.2 of the continuous formula. The ball is
    /// then still above the floor, so no contact disturbs the result.
    /// </summary>
    [Theory]
    [InlineData(true, -3.28f)]
    [InlineData(false, 0f)]
    public void Gravity_pulls_only_bodies_that_use_it(bool useGravity, float fallen)
    {
        var (scene, ball, _) = Box(gravity: useGravity);
        scene.World.Bodies3D.Gravity = new Vector3(0f, -10f, 0f);
        scene.Run(0.8f);
        Assert.Equal(fallen, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_dropped_ball_comes_to_rest_on_the_ground_with_one_contact()
    {
        var (scene, ball, log) = Box(bounciness: 0f, gravity: true);
        scene.Run(3f);
        Assert.Equal("ground", Assert.Single(log.Hits3D).Tag);
        // The floor's top is at y = -5 and the ball's centre rests 0.5 above it.
        Assert.Equal(-4.5f, ball.Transform.Position.Y, 3);
        Assert.Equal(0f, ball.Velocity.Y, 3);
    }

    /// <summary>
    /// An impulse changes the velocity inside the call, by 100 / 2 = 50. A force waits for the next
    /// step and adds 100 / 2 * 0.02 = 1; it is then used up, so the other two of the three steps
    /// add nothing.
    /// </summary>
    [Theory]
    [InlineData(ForceMode3D.Force, 2f, 0f, 1f)]
    [InlineData(ForceMode3D.Impulse, 2f, 50f, 50f)]
    public void Force_acts_over_one_step_while_impulse_acts_at_once(ForceMode3D mode, float mass, float atOnce, float afterSteps)
    {
        var (scene, ball, _) = Box();
        ball.Mass = mass;
        ball.AddForce(new Vector3(100f, 0f, 0f), mode);
        Assert.Equal(atOnce, ball.Velocity.X);
        scene.Run(0.06f);
        Assert.Equal(afterSteps, ball.Velocity.X, 4);
    }

    [Fact]
    public void Inactive_bodies_and_boxes_take_no_part()
    {
        var (scene, ball, log) = Box();
        scene.World.Find("Right")!.SetActive(false);
        ball.Velocity = new Vector3(4f, 0f, 0f);
        scene.Run(1f);
        ball.GameObject.SetActive(false);
        scene.Run(1f);
        // The first second moved the ball to x = 4; the second one, spent inactive, must not move
        // it.
        Assert.Equal(4f, ball.Transform.Position.X, 3);
        ball.GameObject.SetActive(true);
        scene.Run(1f);
        // The velocity survives deactivation, so one more second at speed 4 leads to x = 8, past
        // the 4.5 where an active right wall would have stopped the ball.
        Assert.Equal(8f, ball.Transform.Position.X, 3);
        Assert.Empty(log.Hits3D);
        // The count covers the ball once, even after it was switched off and on, and leaves out
        // the boxes.
        Assert.Equal(1, scene.World.Bodies3D.BodyCount);
    }
}
