namespace Engine.Core;

/// <summary>A component that tells the printed tree what it shows, appended to its object's line: a display's text
/// in quotes, a light's state, a camera's pose.</summary>
public interface ITreeDetail
{
    /// <summary>What the object's line carries for this component.</summary>
    string TreeDetail { get; }
}
