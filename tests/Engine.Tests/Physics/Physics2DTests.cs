/*
 * Runs small 2D scenes through the physics world and checks where bodies end up and which contacts
 * they report. A test builds a PhysicsScene, adds balls and walls, sets velocities or forces, then
 * calls Run for a stretch of simulated time before it asserts. ContactLog components collect hits
 * and triggers as they happen, and the OnHit callback lets a test change a body in the middle of a
 * run. Many expected numbers follow from a fixed step of 0.02 seconds, so another step length
 * would change them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class Physics2DTests
{
    /// <summary>
    /// Each row gives a start, a force, and the tag and normal of the first wall hit. In the first
    /// row the ball moves up and right equally fast from (-2,0), so the top face, 5 units away, is
    /// met before the right one, 7 units away, and the normal points down.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f, 200f, 200f, "wall", 0f, -1f)]
    [InlineData(0f, 2f, 200f, -200f, "wall", -1f, 0f)]
    [InlineData(0f, 0f, -200f, 0f, "wall", 1f, 0f)]
    [InlineData(0f, 0f, 0f, -200f, "ground", 0f, 1f)]
    public void A_pushed_ball_reports_the_tag_and_normal_of_the_first_wall_it_hits(
        float x, float y, float fx, float fy, string tag, float nx, float ny)
    {
        var scene = new PhysicsScene().Field();
        var ball = scene.Ball(new Vector2(x, y));
        var log = ball.GameObject.AddComponent<ContactLog>();
        ball.AddForce(new Vector2(fx, fy));

        // At 4 units a second the ball covers 5.2 units on a pushed axis, enough to reach a face 5
        // units away but not one 7 units away. A longer run could add a second hit and break
        // Assert.Single.
        scene.Run(1.3f);

        var hit = Assert.Single(log.Hits);
        Assert.Equal(tag, hit.Tag);
        Assert.Equal(tag, hit.GameObject.Tag);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(new Vector2(nx, ny), Round(hit.Normal));
        // The ball came in at 4 units a second on each pushed axis; the wall stood still.
        Assert.Equal(new Vector2(fx, fy) / 50f, Round(hit.RelativeVelocity));
        // The surfaces touch on the wall's face, 5 units from the centre.
        Assert.Equal(5f, Vector2.Dot(hit.Point, -hit.Normal), 1);
    }

    [Fact]
    public void A_ball_bounces_off_walls_until_the_ground_stops_it()
    {
        var scene = new PhysicsScene().Field();
        var ball = scene.Ball(new Vector2(-2f, 0f));
        var log = ball.GameObject.AddComponent<ContactLog>();
        // The callback runs while the simulation is stepping, so the ball loses its speed at the
        // ground contact itself and not after the run.
        log.OnHit = hit =>
        {
            if (hit.Tag == "ground") ball.Velocity = Vector2.Zero;
        };
        var top = scene.World.Find("Top")!.AddComponent<ContactLog>();
        ball.AddForce(new Vector2(200f, 200f), ForceMode2D.Force);

        // From (-2,0) at 4 units a second on both axes, the ball meets the top, then the right
        // wall, then the ground, and the last of these falls within the 4 seconds.
        scene.Run(4f);
        Assert.Equal(["wall", "wall", "ground"], log.Tags);
        // The ground contact begins within the step that bounces the ball, so it stops just above the ground.
        var rest = ball.Transform.Position;
        Assert.InRange(rest.Y, -4.76f, -4.6f);

        // The extra second shows that the stop lasts: no drift, no new contact, and exactly the
        // same position.
        scene.Run(1f);
        Assert.Equal(Vector2.Zero, ball.Velocity);
        Assert.Equal(rest, ball.Transform.Position);
        Assert.Equal(3, log.Hits.Count);

        // The wall hears about the ball too, with the normal turned toward the wall.
        var seen = Assert.Single(top.Hits);
        Assert.Equal("Player", seen.Tag);
        Assert.Same(ball, seen.Rigidbody);
        Assert.Equal(new Vector2(0f, 1f), Round(seen.Normal));
    }

    /// <summary>
    /// Speed is updated before position in each step, so one second of gravity 10 gives 10 * 0.02 *
    /// 0.02 * (1 + 2 + ... + 50) = 5.1 units, not the 5 of the continuous formula. The final speed
    /// is still exactly 10 times the scale.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -5.1f)]
    [InlineData(2f, -10.2f)]
    public void Gravity_pulls_dynamic_bodies_by_their_gravity_scale(float gravityScale, float fallen)
    {
        var scene = new PhysicsScene(gravity: -10f);
        var ball = scene.Ball(Vector2.Zero);
        ball.GravityScale = gravityScale;
        scene.Run(1f);
        Assert.Equal(fallen, ball.Transform.Position.Y, 3);
        Assert.Equal(-10f * gravityScale, ball.Velocity.Y, 3);
    }

    /// <summary>
    /// A force of 40 on mass 2 adds 40 * 0.02 / 2 = 0.4 when the next step runs, while the same
    /// impulse adds 40 / 2 = 20 immediately.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Force, 2f, 0f, 0.4f)]
    [InlineData(ForceMode2D.Impulse, 2f, 20f, 20f)]
    [InlineData(ForceMode2D.Force, 0.5f, 0f, 1.6f)]
    [InlineData(ForceMode2D.Impulse, 0.5f, 80f, 80f)]
    public void Force_acts_over_one_step_while_impulse_acts_at_once(ForceMode2D mode, float mass, float atOnce, float afterSteps)
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(Vector2.Zero);
        ball.Mass = mass;
        ball.AddForce(new Vector2(40f, 0f), mode);
        Assert.Equal(atOnce, ball.Velocity.X, 3);
        // Five steps pass here, yet the speed matches a single step's worth, so a force must be
        // used up by the step that applies it.
        scene.Run(0.1f);
        Assert.Equal(afterSteps, ball.Velocity.X, 3);
    }

    [Fact]
    public void Kinematic_and_static_bodies_ignore_forces()
    {
        var scene = new PhysicsScene(gravity: -10f);
        var kinematic = scene.Ball(Vector2.Zero);
        kinematic.BodyType = RigidbodyType2D.Kinematic;
        var still = scene.Ball(new Vector2(3f, 0f));
        still.BodyType = RigidbodyType2D.Static;
        foreach (var body in new[] { kinematic, still }) body.AddForce(Vector2.One * 100f, ForceMode2D.Impulse);
        // The kinematic body still follows its own velocity: 1 unit in one second, with no drop
        // from gravity.
        kinematic.Velocity = new Vector2(1f, 0f);
        scene.Run(1f);
        Assert.Equal(new Vector3(1f, 0f, 0f), Round(kinematic.Transform.Position));
        Assert.Equal(new Vector3(3f, 0f, 0f), still.Transform.Position);
    }

    [Fact]
    public void Deactivation_takes_the_body_out_and_reactivation_brings_it_back_moving()
    {
        var scene = new PhysicsScene().Field();
        var ball = scene.Ball(Vector2.Zero);
        ball.Velocity = new Vector2(1f, 0f);
        scene.Run(0.5f);
        // The field's four walls count as bodies too, which makes 5 with the ball.
        Assert.Equal(5, scene.World.Physics2D.BodyCount);

        // The count is read with no step in between, so deactivation must remove the body at once.
        // Its velocity has to survive, because the ball goes on at 1 unit a second after
        // reactivation.
        ball.GameObject.SetActive(false);
        Assert.Equal(4, scene.World.Physics2D.BodyCount);
        Assert.False(ball.IsSimulated);
        var stopped = ball.Transform.Position;
        scene.Run(1f);
        Assert.Equal(stopped, ball.Transform.Position);
        Assert.Equal(new Vector2(1f, 0f), ball.Velocity);

        ball.GameObject.SetActive(true);
        scene.Run(0.5f);
        Assert.Equal(5, scene.World.Physics2D.BodyCount);
        Assert.Equal(stopped.X + 0.5f, ball.Transform.Position.X, 3);

        scene.World.Destroy(ball.GameObject);
        Assert.Equal(4, scene.World.Physics2D.BodyCount);
        scene.World.Destroy(scene.World.Find("Top")!);
        // The destroyed wall's body is counted only after a short run, whereas the ball's is gone
        // straight after Destroy.
        scene.Run(0.1f);
        Assert.Equal(3, scene.World.Physics2D.BodyCount);
    }

    [Fact]
    public void A_body_left_at_rest_still_answers_a_new_velocity_or_gravity()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(Vector2.Zero);
        // The ball idles for three seconds first, so the new velocity has to move a body that has
        // long been at rest: 2 units a second for half a second gives 1 unit.
        scene.Run(3f);
        ball.Velocity = new Vector2(0f, 2f);
        scene.Run(0.5f);
        Assert.Equal(1f, ball.Transform.Position.Y, 3);

        ball.Velocity = Vector2.Zero;
        scene.Run(3f);
        // Here gravity changes while the ball rests again. The fall is the same 5.1 units as in
        // the gravity test, now along negative x.
        scene.World.Physics2D.Gravity = new Vector2(-10f, 0f);
        scene.Run(1f);
        Assert.Equal(-5.1f, ball.Transform.Position.X, 3);
    }

    [Fact]
    public void Moving_the_transform_moves_kinematic_and_static_bodies()
    {
        var scene = new PhysicsScene();
        var paddle = scene.World.Create("Paddle");
        paddle.Tag = "paddle";
        paddle.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 2f);
        var drive = paddle.AddComponent<Rigidbody2D>();
        drive.BodyType = RigidbodyType2D.Kinematic;
        var post = scene.Wall("Post", "post", new Vector2(0f, -3f), Vector2.One);
        var ball = scene.Ball(new Vector2(2f, 0f));
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.Run(0.1f);

        // The paddle is carried into the ball by its transform, a step at a time, and knocks it away.
        for (var i = 1; i <= 15; i++)
        {
            // Moving 0.15 units per 0.02-second step amounts to 7.5 units a second. After 15 steps
            // the paddle's centre is at 2.25, beyond the ball's start at 2, so the two must meet.
            // The exact comparison below also requires that the contact does not push the paddle
            // back.
            paddle.Transform.Position = new Vector3(0.15f * i, 0f, 0f);
            scene.Run(Physics2DWorld.FixedStep);
            Assert.Equal(0.15f * i, paddle.Transform.Position.X);
        }
        Assert.Equal("paddle", Assert.Single(log.Tags));
        Assert.True(ball.Velocity.X > 1f);

        // A collider without a body is placed where its transform is put.
        var postX = ball.Transform.Position.X + 2f;
        // The post lands 2 units ahead of a ball moving faster than 1 unit a second, so two
        // seconds are enough to reach it. Being 1 unit wide, it is touched half a unit before its
        // centre.
        post.Transform.Position = new Vector3(postX, 0f, 0f);
        scene.Run(2f);
        Assert.Equal(["paddle", "post"], log.Tags.Take(2));
        Assert.Equal(postX - 0.5f, log.Hits[1].Point.X, 1);
    }

    /// <summary>
    /// A jump of 1 unit within a 0.02-second step would take 50 units a second, and one of 5 units
    /// would take 250. The body's own motion runs along x and the jump along y, so the two can be
    /// checked apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 5f)]
    [InlineData(2f, 5f)]
    public void A_kinematic_body_moved_further_than_the_solver_sweeps_in_a_step_lands_there_and_keeps_its_own_velocity(float ownSpeed, float jump)
    {
        var scene = new PhysicsScene();
        var paddle = scene.World.Create("Paddle");
        paddle.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 2f);
        var drive = paddle.AddComponent<Rigidbody2D>();
        drive.BodyType = RigidbodyType2D.Kinematic;
        drive.Velocity = new Vector2(ownSpeed, 0f);
        scene.Run(Physics2DWorld.FixedStep);
        var start = paddle.Transform.Position;

        paddle.Transform.Position = start + new Vector3(0f, jump, 0f);
        scene.Run(Physics2DWorld.FixedStep);

        Assert.Equal(new Vector2(ownSpeed, 0f), drive.Velocity);
        Assert.Equal(start.Y + jump, paddle.Transform.Position.Y, 4);
        // The further run shows that the jump leaves no speed behind: y must stay where the
        // transform was put.
        scene.Run(0.2f);
        Assert.Equal(start.Y + jump, paddle.Transform.Position.Y, 4);
    }

    /// <summary>
    /// At 90 units a second the ball advances 1.8 units per step. Its centre goes from 1.8 to 3.6,
    /// so without the continuous sweep no step ends with it touching the 0.1-unit wall at x = 3.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, true)]
    [InlineData(false, 5f, true)]
    [InlineData(true, 90f, true)]
    [InlineData(false, 90f, false)]
    public void Without_continuous_collision_only_a_body_slow_enough_for_the_step_is_stopped_by_a_thin_wall(bool continuous, float speed, bool stopped)
    {
        var scene = new PhysicsScene();
        scene.Wall("Thin", "wall", new Vector2(3f, 0f), new Vector2(0.1f, 10f));
        var ball = scene.Ball(Vector2.Zero, radius: 0.1f);
        scene.World.Physics2D.ContinuousCollision = continuous;
        ball.Velocity = new Vector2(speed, 0f);
        scene.Run(0.5f);
        Assert.Equal(stopped, ball.Transform.Position.X < 3f);
    }

    [Fact]
    public void A_space_keeps_its_settings_and_its_bodies_to_itself()
    {
        var scene = new PhysicsScene();
        var field = scene.World.Create("Field");
        field.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        var inside = scene.Ball(Vector2.Zero, radius: 0.1f, parent: field.Transform);
        scene.Wall("Thin", "wall", new Vector2(3f, 0f), new Vector2(0.1f, 10f), field.Transform);
        // The ball and wall under the field already exist when the space is added, so it has to
        // take over bodies below its object as well as ones created later.
        var space = field.AddComponent<Physics2DSpace>();
        space.Physics.ContinuousCollision = false;
        var outside = scene.Ball(Vector2.Zero, radius: 0.1f);
        scene.Wall("Thin", "wall", new Vector2(3f, 0f), new Vector2(0.1f, 10f));
        // In world coordinates this ball lies on the inside ball's path, at (1,20), but it is not
        // a child of the field. It belongs to the scene's physics, so the two must not collide.
        var crossing = scene.Ball(new Vector2(1f, 20f), radius: 0.1f);
        var crossingLog = crossing.GameObject.AddComponent<ContactLog>();
        inside.Velocity = outside.Velocity = new Vector2(90f, 0f);

        scene.Run(0.5f);

        Assert.True(scene.World.Physics2D.ContinuousCollision);
        Assert.True(outside.Transform.Position.X < 3f, "the scene's sweep stops its fast ball at the thin wall");
        Assert.True(inside.Transform.LocalPosition.X > 3f, "the space's fast ball, without the sweep, passes its thin wall");
        Assert.Empty(crossingLog.Hits);
        // The scene keeps the outside ball, its wall and the crossing ball, while the space holds
        // the inside ball and its wall.
        Assert.Equal((3, 2), (scene.World.Physics2D.BodyCount, space.Physics.BodyCount));

        space.Enabled = false;
        // Once the space is disabled, one step is run before its two bodies are counted in the
        // scene again.
        scene.Run(0.02f);
        Assert.Equal((5, 0), (scene.World.Physics2D.BodyCount, space.Physics.BodyCount));
    }

    [Fact]
    public void Triggers_report_overlaps_and_let_bodies_through()
    {
        var scene = new PhysicsScene();
        var gate = scene.Wall("Gate", "goal", new Vector2(2f, 0f), new Vector2(0.5f, 4f));
        gate.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var gateLog = gate.AddComponent<ContactLog>();
        var ball = scene.Ball(Vector2.Zero);
        var log = ball.GameObject.AddComponent<ContactLog>();
        ball.Velocity = new Vector2(4f, 0f);
        // In 1.5 seconds the ball travels 6 units, right through the gate that spans x from 1.75
        // to 2.25. Each side logs the other's collider once, and the ball's velocity must be
        // untouched.
        scene.Run(1.5f);
        Assert.Same(gate.GetComponent<BoxCollider2D>(), Assert.Single(log.Triggers));
        Assert.Same(ball.GetComponent<CircleCollider2D>(), Assert.Single(gateLog.Triggers));
        Assert.Empty(log.Hits);
        Assert.Equal(new Vector2(4f, 0f), ball.Velocity);
    }

    [Fact]
    public void An_edge_chain_catches_a_falling_ball_in_its_valley()
    {
        var scene = new PhysicsScene(gravity: -10f);
        var valley = scene.World.Create("Valley");
        valley.Tag = "ground";
        // The x scale of 2 applies to the points below, so the valley runs from (-2,1) through
        // (0,0) to (2,1). The ball, dropped at x = 0.5, lands on the right slope.
        valley.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        valley.AddComponent<EdgeCollider2D>().Points = [new(-1f, 1f), new(0f, 0f), new(1f, 1f)];
        var ball = scene.Ball(new Vector2(0.5f, 3f));
        ball.Material = new PhysicsMaterial2D { Friction = 0.4f };
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.Run(4f);
        Assert.Equal("ground", log.Hits[0].Tag);
        Assert.InRange(ball.Transform.Position.X, -1.5f, 1.5f);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 1f);
        // A chain needs more than one point, and the setter refuses a single one with an
        // exception.
        Assert.Throws<ArgumentException>(() => valley.GetComponent<EdgeCollider2D>()!.Points = [Vector2.Zero]);
    }

    [Fact]
    public void A_spinning_body_turns_its_transform_about_z()
    {
        var scene = new PhysicsScene();
        var crate = scene.World.Create("Crate");
        crate.AddComponent<BoxCollider2D>();
        var body = crate.AddComponent<Rigidbody2D>();
        // Damping is turned off so that no spin is lost: 90 degrees a second for one second must
        // give 90 degrees.
        body.AngularDamping = 0f;
        body.AngularVelocity = 90f;
        scene.Run(1f);
        Assert.Equal(90f, crate.Transform.EulerAngles.Z, 1);
    }

    [Fact]
    public void The_same_inputs_give_the_same_motion()
    {
        // Each call builds a fresh scene, so nothing carries over between the two runs.
        Vector3 Play()
        {
            var scene = new PhysicsScene(gravity: -3f).Field();
            var ball = scene.Ball(new Vector2(-1f, 2f));
            ball.FreezeRotation = false;
            ball.Material = new PhysicsMaterial2D { Friction = 0.3f, Bounciness = 0.8f };
            var crate = scene.Ball(new Vector2(1f, 0f), 0.6f);
            crate.FreezeRotation = false;
            ball.AddForce(new Vector2(300f, 120f));
            scene.Run(6f, 1f / 60f);
            // Both bodies' positions and the crate's rotation are folded into one vector with
            // different weights, which is then compared exactly, without a tolerance.
            return ball.Transform.Position + crate.Transform.Position * 10f + crate.Transform.EulerAngles * 100f;
        }

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void A_field_in_pixels_moves_like_the_same_field_in_metres_when_pixels_per_unit_matches()
    {
        // Lengths, gravity and force all grow by the same unit while the mass stays as it is. With
        // 32, the field is 320 wide, the radius 8 and gravity -64, and dividing the result by 32
        // brings it back to metres.
        Vector3 Play(float unit)
        {
            var scene = new PhysicsScene(gravity: -2f * unit);
            scene.World.Physics2D.PixelsPerUnit = unit;
            scene.Field(10f * unit);
            var ball = scene.Ball(new Vector2(-2f, 0f) * unit, 0.25f * unit);
            ball.AddForce(new Vector2(200f, 200f) * unit);
            scene.Run(3f);
            return ball.Transform.Position / unit;
        }

        var metres = Play(1f);
        var pixels = Play(32f);
        Assert.Equal(metres.X, pixels.X, 3);
        Assert.Equal(metres.Y, pixels.Y, 3);
    }

    [Fact]
    public void Bodies_move_in_the_plane_of_the_space_transform()
    {
        var scene = new PhysicsScene(gravity: -10f);
        var screen = scene.World.Create("Screen");
        // The screen lies flat, facing up: its local y runs along world +z.
        screen.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        screen.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        scene.World.Physics2D.Space = screen.Transform;
        scene.Field(10f, screen.Transform);
        var ball = scene.Ball(Vector2.Zero, parent: screen.Transform);
        var log = ball.GameObject.AddComponent<ContactLog>();
        // Cancelling the velocity on each touch keeps the ball from bouncing on, so it can be near
        // the ground by the end of the run.
        log.OnHit = _ => ball.Velocity = Vector2.Zero;

        scene.Run(2f);

        // Stopped on each touch, the ball settles on the ground in a few small hops.
        Assert.NotEmpty(log.Hits);
        Assert.All(log.Tags, tag => Assert.Equal("ground", tag));
        Assert.InRange(ball.Transform.LocalPosition.Y, -4.76f, -4.7f);
        Assert.Equal(0f, ball.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, ball.Transform.LocalPosition.Z, 4);
        // The world position is worked out again from the screen's offset and its rotated y axis,
        // to check that motion in the plane reached the transform correctly.
        var local = Vector3.Transform(Vector3.UnitY, screen.Transform.LocalRotation);
        Assert.Equal(new Vector3(0f, 1f, 0f) + local * ball.Transform.LocalPosition.Y, ball.Transform.Position);
    }

    /// <summary>
    /// Rounding to two decimals lets results that carry small solver errors be compared with exact
    /// vectors.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
