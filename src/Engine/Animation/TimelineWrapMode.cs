namespace Engine.Animation;

/// <summary>What a timeline does when it reaches its end.</summary>
public enum TimelineWrapMode
{
    /// <summary>Stays on the last frame and keeps playing there until stopped.</summary>
    Hold,
    /// <summary>Starts again from the beginning; markers fire again on every pass.</summary>
    Loop,
    /// <summary>Shows the last frame, then stops and rewinds to 0.</summary>
    None,
}
