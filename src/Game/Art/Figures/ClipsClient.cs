using System.Numerics;
using Engine.Animation;

namespace CircuitWorkshop.Art.Figures;

public static partial class FigureClips
{
    /// <summary>Seconds the client takes to put the kit down on the counter and stand up again.</summary>
    public const float DropLength = 2.2f;

    private const float Strides = 4f;

    /// <summary>Adds the client's states, "Idle" first so the client stands still until the walk.</summary>
    public static void AddClientStates(Animator animator, FigureRig rig)
    {
        animator.AddState(Idle, new AnimationClip(LoopLength, true, (t, pose) => StandIdle(pose, rig, t)));
        animator.AddState(TakeAndWalk, new AnimationClip(LoopLength, true, (t, pose) => Walk(pose, rig, t)));
        animator.AddState(DropObject, new AnimationClip(DropLength, false, (t, pose) => Drop(pose, rig, t)));
        animator.AddState(StandTalk, new AnimationClip(LoopLength, true, (t, pose) => Talk(pose, rig, t)));
    }

    // Four strides per loop; the right hand carries the kit in front, the left arm swings against the left leg.
    private static void Walk(AnimationPose pose, FigureRig rig, float t)
    {
        var step = Wave(t, Strides);
        var swingL = Wave(t, Strides, MathF.PI / 2f);
        var swingR = -swingL;
        Bend(pose, rig.UpperLegL, -24f * step);
        Bend(pose, rig.UpperLegR, 24f * step);
        Bend(pose, rig.LowerLegL, 6f + 38f * MathF.Max(0f, swingL));
        Bend(pose, rig.LowerLegR, 6f + 38f * MathF.Max(0f, swingR));
        Bend(pose, rig.FootL, -8f * step + 10f * MathF.Max(0f, swingL));
        Bend(pose, rig.FootR, 8f * step + 10f * MathF.Max(0f, swingR));
        Shift(pose, rig, rig.Hips, new Vector3(0f, 1.8f * Wave(t, 2f * Strides, MathF.PI / 2f) - 0.8f, 0f));
        Bend(pose, rig.Hips, 0f, swing: 1.5f * step, turn: 4f * step);
        Bend(pose, rig.Spine, 3f, turn: -2f * step);
        Bend(pose, rig.Chest, 1f, turn: -3f * step);
        Bend(pose, rig.Head, 1.2f * Wave(t, 2f * Strides), turn: 2f * step);
        // The free arm swings from the collarbone too, and the forearm and hand trail the upper arm a little.
        Bend(pose, rig.ShoulderL, 0f, turn: 4f * step);
        Bend(pose, rig.UpperArmL, 22f * step, swing: -2f - 1.5f * MathF.Abs(step));
        Bend(pose, rig.LowerArmL, -14f - 14f * MathF.Max(0f, -Wave(t, Strides, -0.5f)));
        Bend(pose, rig.HandL, -6f + 8f * Wave(t, Strides, -0.9f));
        Bend(pose, rig.UpperArmR, -24f + 3f * step, swing: 4f);
        Bend(pose, rig.LowerArmR, -38f + 2f * step);
        // The wrist takes back the arm's lift so the kit hangs upright from its handle.
        Bend(pose, rig.HandR, 55f);
        Face(rig, t, talking: false);
    }

    // Leans over the counter and reaches forward with the kit, holds, then straightens up.
    private static void Drop(AnimationPose pose, FigureRig rig, float t)
    {
        var reach = Ease(t, 0f, 0.8f) * (1f - Ease(t, 1.2f, DropLength));
        var bob = MathF.Sin(MathF.PI * Math.Clamp(t / DropLength, 0f, 1f));
        Shift(pose, rig, rig.Hips, new Vector3(0f, -6f * reach, -3f * reach));
        Bend(pose, rig.UpperLegL, -14f * reach);
        Bend(pose, rig.UpperLegR, -14f * reach);
        Bend(pose, rig.LowerLegL, 22f * reach);
        Bend(pose, rig.LowerLegR, 22f * reach);
        Bend(pose, rig.FootL, -8f * reach);
        Bend(pose, rig.FootR, -8f * reach);
        Bend(pose, rig.Spine, 16f * reach);
        Bend(pose, rig.Chest, 12f * reach);
        Bend(pose, rig.Head, -14f * reach + 3f * bob);
        Bend(pose, rig.UpperArmR, -62f * reach, swing: -6f * reach);
        Bend(pose, rig.LowerArmR, -18f * reach);
        Bend(pose, rig.HandR, 20f * reach);
        Bend(pose, rig.UpperArmL, -22f * reach);
        Bend(pose, rig.LowerArmL, -30f * reach);
        Face(rig, t, talking: false, blinkAt: 1.9f);
    }

    // Standing and listening: breathing, the weight shifting from foot to foot, a glance to the side.
    private static void StandIdle(AnimationPose pose, FigureRig rig, float t)
    {
        var shift = Wave(t, 1f, MathF.PI / 2f);
        Shift(pose, rig, rig.Hips, new Vector3(1.6f * shift, -0.4f * MathF.Abs(shift), 0f));
        Bend(pose, rig.Hips, 0f, swing: 2.5f * shift);
        Bend(pose, rig.UpperLegL, 0f, swing: -2.5f * shift);
        Bend(pose, rig.UpperLegR, 0f, swing: -2.5f * shift);
        Bend(pose, rig.LowerLegL, 4f * MathF.Max(0f, shift));
        Bend(pose, rig.LowerLegR, 4f * MathF.Max(0f, -shift));
        Bend(pose, rig.Spine, 0f, swing: -2f * shift);
        Breathe(pose, rig, t);
        Bend(pose, rig.Head, 1.5f * Wave(t, 2f), turn: 6f * Wave(t, 1f));
        Bend(pose, rig.UpperArmL, 2f * Wave(t, 1f, 1f), swing: -1.5f * shift);
        Bend(pose, rig.UpperArmR, 2f * Wave(t, 1f, 2f), swing: -1.5f * shift);
        Bend(pose, rig.LowerArmL, -4f - 2f * Wave(t, 1f, 1.5f));
        Bend(pose, rig.LowerArmR, -4f - 2f * Wave(t, 1f, 2.5f));
        Face(rig, t, talking: false);
    }

    // Talking on foot: nods, the right hand raised and opening in small beats, the left hand joining in.
    private static void Talk(AnimationPose pose, FigureRig rig, float t)
    {
        var beat = Wave(t, 6f);
        Breathe(pose, rig, t, 0.6f);
        Bend(pose, rig.Head, 4f + 5f * Wave(t, 5f), turn: 4f * Wave(t, 1f), swing: 2f * Wave(t, 2f));
        Bend(pose, rig.Neck, 2f * Wave(t, 5f, 0.6f));
        Bend(pose, rig.Chest, 0f, turn: 3f * Wave(t, 2f));
        var join = MathF.Max(0f, Wave(t, 3f, 2f));
        // Each beat lifts the shoulder, then the forearm opens outward and the hand follows last.
        Bend(pose, rig.ShoulderR, 0f, swing: 3f * MathF.Max(0f, beat));
        Bend(pose, rig.UpperArmR, -30f - 8f * beat, swing: 10f);
        Bend(pose, rig.LowerArmR, -62f - 14f * Wave(t, 6f, 0.8f), turn: 18f * Wave(t, 6f, 0.5f));
        Bend(pose, rig.HandR, 12f * Wave(t, 6f, 1.4f), swing: -10f);
        Bend(pose, rig.ShoulderL, 0f, swing: -2f * join);
        Bend(pose, rig.UpperArmL, -14f - 10f * join, swing: -8f);
        Bend(pose, rig.LowerArmL, -40f - 16f * MathF.Max(0f, Wave(t, 3f, 1.5f)), turn: -14f * join);
        Bend(pose, rig.HandL, 8f * Wave(t, 3f, 1f));
        Bend(pose, rig.Hips, 0f, swing: 1.5f * Wave(t, 1f));
        Face(rig, t, talking: true);
    }
}
