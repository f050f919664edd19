namespace Engine.Core;

/// <summary>
/// The fixed 50 Hz physics clock: scaled time adds up, and each frame runs as many whole steps as have come due, none
/// on a short frame and several on a long one.
/// </summary>
public sealed class FixedSteps
{
    /// <summary>Seconds of one fixed step.</summary>
    public const float Seconds = 0.02f;

    private float _accumulator;

    /// <summary>Adds a frame's scaled seconds and returns the number of steps now due.</summary>
    public int Due(float scaledDelta)
    {
        _accumulator += scaledDelta;
        var due = 0;
        while (_accumulator >= Seconds)
        {
            _accumulator -= Seconds;
            due++;
        }
        return due;
    }
}
