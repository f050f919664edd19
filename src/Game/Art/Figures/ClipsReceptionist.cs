using Engine.Animation;

namespace CircuitWorkshop.Art.Figures;

public static partial class FigureClips
{
    /// <summary>Adds the seated receptionist's states, "SitIdle" first.</summary>
    public static void AddReceptionistStates(Animator animator, FigureRig rig)
    {
        animator.AddState(SitIdle, new AnimationClip(LoopLength, true, (t, pose) => Listen(pose, rig, t)));
        animator.AddState(SitTalk, new AnimationClip(LoopLength, true, (t, pose) => SeatedTalk(pose, rig, t)));
    }

    // Seated and listening: breathing, a slow look and tilt of the head, the hands resting and the fingers tapping.
    private static void Listen(AnimationPose pose, FigureRig rig, float t)
    {
        Breathe(pose, rig, t);
        Bend(pose, rig.Spine, 1.5f * Wave(t, 1f, 2f));
        Bend(pose, rig.Head, 2f * Wave(t, 2f), swing: 3f * Wave(t, 1f), turn: 5f * Wave(t, 1f, 1f));
        Bend(pose, rig.UpperArmR, -3f * MathF.Max(0f, Wave(t, 2f)));
        Bend(pose, rig.HandR, -6f * MathF.Max(0f, Wave(t, 8f)));
        Bend(pose, rig.HandL, -4f * MathF.Max(0f, Wave(t, 4f, 1f)));
        Face(rig, t, talking: false, blinkAt: 1.4f);
    }

    // Seated and talking: nods, the forearms lifting off the desk in small gestures, the chest turning to the client.
    private static void SeatedTalk(AnimationPose pose, FigureRig rig, float t)
    {
        var gesture = MathF.Max(0f, Wave(t, 3f));
        Breathe(pose, rig, t, 0.6f);
        Bend(pose, rig.Chest, 0f, turn: 4f * Wave(t, 1f));
        Bend(pose, rig.Head, 3f + 5f * Wave(t, 5f), swing: 2f * Wave(t, 2f, 1f), turn: 3f * Wave(t, 1f, 1f));
        Bend(pose, rig.Neck, 2f * Wave(t, 5f, 0.6f));
        // The gesture starts at the shoulder; the forearm opens outward and the hand trails behind.
        Bend(pose, rig.ShoulderR, 0f, swing: 2.5f * gesture);
        Bend(pose, rig.UpperArmR, -12f * gesture, swing: 4f * gesture);
        Bend(pose, rig.LowerArmR, -30f * gesture - 6f * Wave(t, 6f), turn: 14f * MathF.Max(0f, Wave(t, 3f, -0.4f)));
        Bend(pose, rig.HandR, 10f * Wave(t, 6f, 1f) - 8f * MathF.Max(0f, Wave(t, 3f, -0.8f)));
        Bend(pose, rig.UpperArmL, -6f * MathF.Max(0f, Wave(t, 2f, 2f)));
        Bend(pose, rig.LowerArmL, -14f * MathF.Max(0f, Wave(t, 2f, 2f)));
        Face(rig, t, talking: true, blinkAt: 3.1f);
    }
}
