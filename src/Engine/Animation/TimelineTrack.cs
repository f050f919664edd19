namespace Engine.Animation;

/// <summary>One animated property of a timeline.</summary>
public abstract class TimelineTrack
{
    /// <summary>How values move between keyframes.</summary>
    public TimelineInterpolation Interpolation { get; set; } = TimelineInterpolation.Linear;

    /// <summary>Time of the last keyframe.</summary>
    public abstract float Duration { get; }

    /// <summary>Applies the track's value at a time.</summary>
    public abstract void Evaluate(float time);
}
