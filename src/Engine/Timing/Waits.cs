namespace Engine.Timing;

/// <summary>A sequence step that waits a number of scaled seconds; reusable.</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>The scaled seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>A sequence step that waits a number of real (unscaled) seconds; reusable.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    /// <summary>The real seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>A sequence step that resumes after the frame has been drawn.</summary>
public sealed class WaitEndOfFrame
{
    /// <summary>The shared instance.</summary>
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame() { }
}

/// <summary>A sequence step that resumes on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition polled once per frame.</summary>
    public Func<bool> Condition { get; } = condition;
}
