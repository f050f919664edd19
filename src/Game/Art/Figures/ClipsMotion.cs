using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace CircuitWorkshop.Art.Figures;

public static partial class FigureClips
{
    /// <summary>Seconds of one pass of every looping clip; each motion inside repeats a whole number of times in it.</summary>
    public const float LoopLength = 4f;

    private const float Tau = MathF.PI * 2f;

    // Turns a joint from its rest pose about its parent's axes: bend about X (negative swings a hanging limb
    // forward, positive tips an upright one forward), swing about Z (toward +X), turn about Y (toward +X).
    // The parent's X is the hinge of an elbow or knee, so this bends it whatever twist the rest pose gave the limb.
    private static void Bend(AnimationPose pose, Transform joint, float bend, float swing = 0f, float turn = 0f) =>
        pose.SetLocalRotation(joint, Quaternion.Concatenate(pose.RestRotation(joint), MathUtil.Euler(bend, turn, swing)));

    // Moves a joint from its rest position by an offset in model centimetres.
    private static void Shift(AnimationPose pose, FigureRig rig, Transform joint, Vector3 offset) =>
        pose.OffsetFromRest(joint, offset * rig.Scale);

    // A wave of the given number of whole cycles per loop, so looping clips join without a jump.
    private static float Wave(float time, float cyclesPerLoop, float phase = 0f) =>
        MathF.Sin(Tau * cyclesPerLoop * time / LoopLength + phase);

    // Eased 0..1 over the span from start to end of a clip's time.
    private static float Ease(float time, float start, float end)
    {
        var u = Math.Clamp((time - start) / (end - start), 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    // A quick blink once per loop, and the mouth: closed, or moving through syllables while talking.
    private static void Face(FigureRig rig, float time, bool talking, float blinkAt = 2.6f)
    {
        var blink = time - blinkAt;
        rig.SetBlink(blink is > 0f and < 0.16f ? 100f * MathF.Sin(MathF.PI * blink / 0.16f) : 0f);
        rig.SetMouthOpen(talking ? 75f * MathF.Abs(Wave(time, 13f)) * (0.55f + 0.45f * Wave(time, 3f, 1f)) : 0f);
    }

    // Slow breathing: the chest rises and the shoulders lift a little.
    private static void Breathe(AnimationPose pose, FigureRig rig, float time, float depth = 1f)
    {
        var breath = Wave(time, 1f) * depth;
        Bend(pose, rig.Chest, -1.2f * breath);
        Shift(pose, rig, rig.ShoulderL, new Vector3(0f, 0.5f * breath, 0f));
        Shift(pose, rig, rig.ShoulderR, new Vector3(0f, 0.5f * breath, 0f));
    }
}
