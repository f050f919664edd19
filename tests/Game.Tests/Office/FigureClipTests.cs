/*
 * Checks the figures' animation states by playing them on a freshly built rig and measuring the
 * joints. Figure builds the seated receptionist or the standing client, poses it and adds the
 * states for that role, so a state must be played on the matching figure. Joint finds a bone by
 * name and Angle gives the turn between two rotations in degrees. The tests step the world to
 * advance the animator, then compare poses over a whole loop or between two playback speeds.
 */
using System.Numerics;
using CircuitWorkshop.Art.Figures;
using Engine.Animation;
using Engine.Core;
using Game.Tests.Ui;

namespace Game.Tests.Office;

public class FigureClipTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The last column lists joint:degrees pairs, the least turn from the rest pose that the joint
    /// must reach at some moment of the loop.
    /// </summary>
    [Theory]
    [InlineData(FigureClips.TakeAndWalk, false, false, "UpperLegL:20 UpperLegR:20 LowerLegL:25 UpperArmL:20 Hips:3")]
    [InlineData(FigureClips.DropObject, false, false, "Spine:12 Chest:8 UpperArmR:45 LowerLegL:15")]
    [InlineData(FigureClips.Idle, false, false, "Hips:2 Head:6 Chest:1 UpperLegL:2")]
    [InlineData(FigureClips.StandTalk, false, true, "UpperArmR:25 LowerArmR:20 Head:8 UpperArmL:10")]
    [InlineData(FigureClips.SitTalk, true, true, "UpperArmR:8 LowerArmR:25 Head:8 Chest:3")]
    [InlineData(FigureClips.SitIdle, true, false, "Head:5 Chest:1 HandR:4")]
    public void Each_state_swings_its_limbs_through_at_least_these_angles(string state, bool seated, bool talks, string swings)
    {
        var (world, rig, animator) = Figure(seated);
        animator.Play(state);
        var joints = swings.Split(' ').Select(s => s.Split(':')).Select(p => (Joint: Joint(rig, p[0]), Degrees: float.Parse(p[1]))).ToArray();
        // Taken before the first frame, so the angles are measured from the built pose.
        var rest = joints.Select(j => j.Joint.LocalRotation).ToArray();
        var reached = new float[joints.Length];
        var mouth = 0f;
        for (var frame = 0; frame < 60 * FigureClips.LoopLength; frame++)
        {
            world.Frames(1);
            // Keeps the largest angle seen, since the joints reach their extremes on different
            // frames.
            for (var i = 0; i < joints.Length; i++) reached[i] = MathF.Max(reached[i], Angle(rest[i], joints[i].Joint.LocalRotation));
            mouth = MathF.Max(mouth, rig.Mouth.GetBlendShapeWeight(0));
        }
        for (var i = 0; i < joints.Length; i++)
        {
            Assert.True(reached[i] >= joints[i].Degrees, $"{state}: {joints[i].Joint.GameObject.Name} turned {reached[i]:0.0} degrees");
        }
        // Works both ways: a talking state must open the mouth past 40, and a silent one must stay
        // at or below it.
        Assert.Equal(talks, mouth > 40f);
    }

    [Theory]
    [InlineData(FigureClips.TakeAndWalk, false)]
    [InlineData(FigureClips.Idle, false)]
    [InlineData(FigureClips.StandTalk, false)]
    [InlineData(FigureClips.SitTalk, true)]
    [InlineData(FigureClips.SitIdle, true)]
    public void Looping_states_join_without_a_jump(string state, bool seated)
    {
        var (_, rig, animator) = Figure(seated);
        // With no cross-fade the first pose belongs wholly to the clip; a blend from the rest pose
        // would spoil the comparison with the loop's end.
        animator.CrossFadeDuration = 0f;
        animator.Play(state);
        // Poses the joints at the start of the clip without moving time on.
        animator.Evaluate();
        var start = rig.Joints.Select(j => j.LocalRotation).ToArray();
        for (var i = 0; i < 60 * FigureClips.LoopLength; i++) animator.GameObject.World.Step(Frame);
        var end = rig.Joints.Select(j => j.LocalRotation).ToArray();
        for (var i = 0; i < start.Length; i++) Assert.True(Angle(start[i], end[i]) < 1.5f, $"{rig.Joints[i].GameObject.Name} jumps");
    }

    [Fact]
    public void Walking_the_free_arm_swings_against_its_own_leg_and_bends_more_in_front()
    {
        var (world, rig, animator) = Figure(false);
        animator.Play(FigureClips.TakeAndWalk);
        var withOwnLeg = 0f;
        var withOtherLeg = 0f;
        var (front, back) = (float.MinValue, float.MaxValue);
        var (elbowInFront, elbowBehind) = (0f, 0f);
        for (var frame = 0; frame < 60 * FigureClips.LoopLength; frame++)
        {
            world.Frames(1);
            // Measured from the hips, so any travel of the body drops out.
            var hand = rig.HandL.Position.Z - rig.Hips.Position.Z;
            // Sums products of the two offsets: a hand at +10 with a foot at -8 adds -80. A
            // negative total means they swing in opposition, a positive one that they swing
            // together.
            withOwnLeg += hand * (rig.FootL.Position.Z - rig.Hips.Position.Z);
            withOtherLeg += hand * (rig.FootR.Position.Z - rig.Hips.Position.Z);
            var elbow = Angle(Quaternion.Identity, rig.LowerArmL.LocalRotation);
            // Stores the elbow angle together with each new extreme, so the two bends compared are
            // those at the ends of the swing.
            if (hand > front) (front, elbowInFront) = (hand, elbow);
            if (hand < back) (back, elbowBehind) = (hand, elbow);
        }
        Assert.True(withOwnLeg < 0f && withOtherLeg > 0f, "the left arm swings with the left leg");
        Assert.InRange(front - back, 15f, 60f);
        Assert.True(elbowInFront > elbowBehind + 5f, $"the elbow bends {elbowInFront:0} degrees in front and {elbowBehind:0} behind");
    }

    [Fact]
    public void The_playback_speed_runs_the_walk_faster()
    {
        var (normal, normalRig, normalAnimator) = Figure(false);
        var (fast, fastRig, fastAnimator) = Figure(false);
        normalAnimator.Play(FigureClips.TakeAndWalk);
        fastAnimator.Play(FigureClips.TakeAndWalk);
        fastAnimator.Speed = 1.2f;
        // Fifty frames at speed 1.2 cover as much of the clip as sixty at normal speed, so the
        // poses differ now and agree after ten more normal frames.
        normal.Frames(50);
        fast.Frames(50);
        Assert.True(Angle(normalRig.UpperLegL.LocalRotation, fastRig.UpperLegL.LocalRotation) > 5f);
        normal.Frames(10);
        Assert.True(Angle(normalRig.UpperLegL.LocalRotation, fastRig.UpperLegL.LocalRotation) < 0.5f);
    }

    private static (TestWorld World, FigureRig Rig, Animator Animator) Figure(bool seated)
    {
        var world = new TestWorld();
        // The full name is needed because this method is also called Figure and would hide the
        // type.
        var rig = CircuitWorkshop.Art.Figures.Figure.Build(world.World.Create("Stage").Transform, seated ? "Receptionist" : "Client",
            seated ? FigureLook.Receptionist : FigureLook.Client);
        if (seated) CircuitWorkshop.Art.Figures.Figure.PoseSeated(rig);
        else CircuitWorkshop.Art.Figures.Figure.PoseStanding(rig);
        var animator = rig.Root.GameObject.AddComponent<Animator>();
        if (seated) FigureClips.AddReceptionistStates(animator, rig);
        else FigureClips.AddClientStates(animator, rig);
        return (world, rig, animator);
    }

    /// <summary>
    /// Relies on Joints and JointNames sharing one order; an unknown name gives index -1 and fails
    /// the lookup.
    /// </summary>
    private static Transform Joint(FigureRig rig, string name) => rig.Joints[Array.IndexOf(FigureRig.JointNames, name)];

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value; the clamp
    /// stops rounding above 1 from turning Acos into NaN. A dot product of 0.7071 gives 90 degrees.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * MathUtil.Rad2Deg;
}
