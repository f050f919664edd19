namespace Engine.Animation;

/// <summary>A clip made from a sampling function, for motions written in code.</summary>
public sealed class AnimationClip(float length, bool loop, Action<float, AnimationPose> sample) : IAnimationClip
{
    /// <inheritdoc />
    public float Length { get; } = Math.Max(0f, length);

    /// <inheritdoc />
    public bool Loop { get; } = loop;

    /// <inheritdoc />
    public void Sample(float time, AnimationPose target) => sample(time, target);
}
