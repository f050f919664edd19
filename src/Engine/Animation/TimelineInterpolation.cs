namespace Engine.Animation;

/// <summary>How a timeline track moves between its keyframes.</summary>
public enum TimelineInterpolation
{
    /// <summary>Straight from key to key at a constant rate.</summary>
    Linear,
    /// <summary>A Catmull-Rom curve through the keys that eases in at the first and out at the last; rotations ease in and out of each key.</summary>
    Smooth,
}
