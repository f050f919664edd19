namespace Engine.Animation;

/// <summary>A procedural motion that poses the transforms it drives at a time.</summary>
public interface IAnimationClip
{
    /// <summary>Seconds of one pass through the clip.</summary>
    float Length { get; }

    /// <summary>Whether the clip starts over at its end instead of holding its last pose.</summary>
    bool Loop { get; }

    /// <summary>Writes the pose at a time (0..Length) into the target pose.</summary>
    void Sample(float time, AnimationPose target);
}
