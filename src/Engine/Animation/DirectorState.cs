namespace Engine.Animation;

/// <summary>Whether a timeline director is running.</summary>
public enum DirectorState
{
    /// <summary>Not running; time is 0 and Play starts from the beginning.</summary>
    Stopped,
    /// <summary>Advancing with the scaled frame time.</summary>
    Playing,
    /// <summary>Holding its time; Play continues from there.</summary>
    Paused,
}
