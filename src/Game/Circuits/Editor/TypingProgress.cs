using Engine.Timing;

namespace CircuitWorkshop.Circuits.Editor;

/// <summary>
/// How far the editor's typing has got, from 0 to 1 over its length in scaled seconds. It counts each frame's whole real
/// time times the time scale, so a slow machine, whose long frames the game clock cuts short, types in the same time.
/// </summary>
public sealed class TypingProgress(GameClock clock, float seconds)
{
    // Float frame times summed over the typing may fall a hair short of its end.
    private const double Epsilon = 1e-6;

    private double _elapsed;
    private double _lastRealTime;

    /// <summary>True from <see cref="Begin"/> until the typing reaches its end.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The progress reached at the last <see cref="Advance"/>, 0 to 1.</summary>
    public float Value { get; private set; }

    /// <summary>Starts from nothing; the frame that starts it counts no time.</summary>
    public void Begin()
    {
        _elapsed = 0;
        _lastRealTime = clock.RealTime;
        Value = 0f;
        IsRunning = true;
    }

    /// <summary>Adds the time since the last call and returns the progress; reaching 1 ends the typing.</summary>
    public float Advance()
    {
        if (!IsRunning) return Value;
        var now = clock.RealTime;
        _elapsed += (now - _lastRealTime) * clock.TimeScale;
        _lastRealTime = now;
        if (_elapsed + Epsilon >= seconds)
        {
            Value = 1f;
            IsRunning = false;
        }
        else
        {
            Value = (float)(_elapsed / seconds);
        }
        return Value;
    }
}
