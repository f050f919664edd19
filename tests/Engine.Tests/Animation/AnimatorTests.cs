/*
 * Checks how an Animator turns world time into a state's time, a clip time and finally a pose on a
 * transform. Most tests build a Figure, whose two clips write their clip time straight into the
 * arm's x or y, so the arm's position shows which clip is posing it and how far it has got. Each
 * test steps its own world and then compares the animator's counters with the arm. Cross-fading is
 * off unless a test asks for it, except in the rotation test, which leaves the default.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    // A figure whose arm is posed by the states: "Wave" slides it along x by the clip time, "Raise" lifts it along y.
    private sealed class Figure
    {
        public readonly World World = AnimationWorld.New();
        public readonly Animator Animator;
        public readonly Transform Arm;

        public Figure(bool waveLoops = true, float crossFade = 0f)
        {
            var body = World.Create("Body");
            Arm = new GameObject("Arm", body.Transform).Transform;
            // The rest position is deliberately not zero: the 5 in z must survive in the expected
            // positions, which shows that clips add to the rest pose and do not replace it.
            Arm.LocalPosition = new Vector3(0, 0, 5);
            Animator = body.AddComponent<Animator>();
            Animator.CrossFadeDuration = crossFade;
            var arm = Arm;
            // Added first, so it is the state that plays without a call to Play.
            Animator.AddState("Wave", new AnimationClip(2f, waveLoops, (t, pose) => pose.OffsetFromRest(arm, new Vector3(t, 0, 0))));
            Animator.AddState("Raise", new AnimationClip(1f, false, (t, pose) => pose.OffsetFromRest(arm, new Vector3(0, t, 0))));
        }
    }

    [Fact]
    public void The_first_state_plays_and_Play_switches_and_restarts()
    {
        var f = new Figure();
        f.World.Run(1f);
        Assert.Equal("Wave", f.Animator.CurrentState);
        Assert.Equal(new Vector3(1, 0, 5), f.Arm.LocalPosition);

        f.Animator.Play("Raise");
        Assert.Equal(0f, f.Animator.StateTime);
        f.World.Run(0.5f);
        // Wave no longer drives x, so the arm is back at rest there.
        Assert.Equal(new Vector3(0, 0.5f, 5), f.Arm.LocalPosition);

        // Raise is now at 0.75 s, so the zero below shows that playing the current state again
        // restarts it.
        f.World.Run(0.25f);
        f.Animator.Play("Raise");
        Assert.Equal(0f, f.Animator.StateTime);
    }

    /// <summary>
    /// The times stay under Wave's length of 2 s, so the clip does not wrap and the arm's x equals
    /// the state time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1.2f, 1f, 1.2f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    public void Speed_multiplies_state_time(float speed, float seconds, float expected)
    {
        var f = new Figure();
        f.Animator.Speed = speed;
        f.World.Run(seconds);
        Assert.Equal(expected, f.Animator.StateTime, 4);
        Assert.Equal(expected, f.Arm.LocalPosition.X, 4);
    }

    [Fact]
    public void A_pose_interval_poses_on_the_clock_slots_while_time_keeps_its_pace_and_a_new_state_shows_at_once()
    {
        var world = AnimationWorld.New();
        var (a, armA) = Waver(world, "A");
        var (b, armB) = Waver(world, "B");
        a.PoseInterval = b.PoseInterval = 0.05f;
        // Half a frame of lead keeps later frames clear of the 0.05 s slot borders, so rounding
        // cannot move a pose to a neighbouring frame. Frames then fall at 0.025, 0.042, 0.058 s
        // and so on, and the first past each border are those at 0.058, 0.108, 0.158 and 0.208 s,
        // four in all.
        world.Step(1f / 120f);
        b.Play("Wave");
        var posedA = new List<bool>();
        var posedB = new List<bool>();
        for (var frame = 0; frame < 12; frame++)
        {
            var (beforeA, beforeB) = (armA.LocalPosition, armB.LocalPosition);
            world.Step(1f / 60f);
            // Wave's x grows with time until 2 s, so a changed position means that the arm was
            // posed in this frame.
            posedA.Add(armA.LocalPosition != beforeA);
            posedB.Add(armB.LocalPosition != beforeB);
        }
        // Every third frame at 60 a second; the restarted one shows its new state at once, then keeps step with the other.
        Assert.Equal(4, posedA.Count(p => p));
        Assert.True(posedB[0]);
        // The first three frames are left out because B's immediate pose makes them differ.
        Assert.Equal(posedA.Skip(3), posedB.Skip(3));
        // The state time follows the clock although the arm was posed in only some of the frames.
        Assert.Equal(world.Clock.Time, a.StateTime, 3);
    }

    private static (Animator, Transform) Waver(World world, string name)
    {
        var body = world.Create(name);
        var arm = new GameObject("Arm", body.Transform).Transform;
        var animator = body.AddComponent<Animator>();
        animator.CrossFadeDuration = 0f;
        animator.AddState("Wave", new AnimationClip(2f, true, (t, pose) => pose.OffsetFromRest(arm, new Vector3(t, 0, 0))));
        return (animator, arm);
    }

    [Fact]
    public void Time_scale_slows_the_animator()
    {
        var f = new Figure();
        f.World.Clock.TimeScale = 0.5f;
        f.World.Run(1f);
        Assert.Equal(0.5f, f.Animator.StateTime, 4);
    }

    /// <summary>
    /// State time runs on past the end while clip time stays inside the 2 s clip: 2.5 s becomes 0.5
    /// when looping and 2 when not. Exactly 2 s wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2.5f, 0.5f, false)]
    [InlineData(true, 4.25f, 0.25f, false)]
    [InlineData(true, 2f, 0f, false)]
    [InlineData(false, 2.5f, 2f, true)]
    [InlineData(false, 1.5f, 1.5f, false)]
    public void Looping_clips_wrap_and_others_hold_their_end(bool loops, float seconds, float clipTime, bool finished)
    {
        var f = new Figure(waveLoops: loops);
        f.World.Run(seconds);
        Assert.Equal(seconds, f.Animator.StateTime, 4);
        Assert.Equal(clipTime, f.Animator.ClipTime, 4);
        Assert.Equal(clipTime, f.Arm.LocalPosition.X, 4);
        Assert.Equal(finished, f.Animator.IsStateFinished);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_the_current_one_keeps_playing()
    {
        var f = new Figure();
        f.World.Run(0.5f);
        // The failed call must not reset the time either: 0.5 + 0.25 gives the 0.75 checked below.
        f.Animator.Play("Dance");
        f.World.Run(0.25f);
        Assert.Equal("Wave", f.Animator.CurrentState);
        Assert.Equal(0.75f, f.Animator.StateTime, 4);
        Assert.False(f.Animator.HasState("Dance"));
        Assert.Contains(Log.Recent(), line => line.Contains("no state 'Dance'"));
    }

    [Fact]
    public void Play_cross_fades_from_the_shown_pose_into_the_new_state()
    {
        var f = new Figure(crossFade: 0.5f);
        f.World.Run(1f);
        Assert.Equal(new Vector3(1, 0, 5), f.Arm.LocalPosition);

        f.Animator.Play("Raise");
        // The old pose is held while it fades. Had Wave run on to 1.25 s, half of it would give x
        // = 0.625 and not 0.5.
        f.World.Run(0.25f);
        // Halfway through the fade: half of the old pose (x = 1) and half of Raise at 0.25 s.
        Assert.Equal(0.5f, f.Arm.LocalPosition.X, 4);
        Assert.Equal(0.125f, f.Arm.LocalPosition.Y, 4);

        f.World.Run(0.25f);
        Assert.Equal(new Vector3(0, 0.5f, 5), f.Arm.LocalPosition);
    }

    [Fact]
    public void Rotations_from_rest_turn_about_the_transform_own_axes()
    {
        var world = AnimationWorld.New();
        var body = world.Create("Body");
        var leg = new GameObject("Leg", body.Transform).Transform;
        leg.LocalRotation = MathUtil.Euler(0, 90, 0);
        var animator = body.AddComponent<Animator>();
        // The clip ignores its time, so any moment shows the same pose. Turning about the parent's
        // x axis instead would leave the leg facing +X.
        animator.AddState("Kick", new AnimationClip(1f, true, (_, pose) => pose.RotateFromRest(leg, new Vector3(90, 0, 0))));
        world.Run(0.25f);
        // Pitching the leg about its own x, after it was yawed to face +X, points its forward down.
        var forward = Vector3.Transform(Vector3.UnitZ, leg.LocalRotation);
        Assert.Equal(0f, Vector3.Distance(forward, -Vector3.UnitY), 4);
    }
}
