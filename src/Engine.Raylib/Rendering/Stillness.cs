using System.Diagnostics;

namespace Engine.Raylib.Rendering;

/// <summary>Tells whether a frame would show anything new, so that a still screen is left on show rather than drawn again.</summary>
/// <remarks>
/// The first frames always draw (shadows start on the second). A still screen is drawn again now and then all the same,
/// so that a window uncovered on a desktop that keeps no copy of it comes back within a second.
/// </remarks>
internal sealed class Stillness
{
    /// <summary>Frames drawn before any is skipped.</summary>
    public const int FirstFrames = 3;

    /// <summary>The longest a still screen goes without being drawn again.</summary>
    public const double RedrawSeconds = 1.0;

    private readonly Func<long> _now;
    private ulong _shown;
    private long _shownAt;
    private int _drawn;

    public Stillness() : this(Stopwatch.GetTimestamp)
    {
    }

    public Stillness(Func<long> now) => _now = now;

    /// <summary>True when the last frame asked about was left undrawn.</summary>
    public bool Skipped { get; private set; }

    /// <summary>True when a frame of this signature must be drawn; it then counts as the one on show.</summary>
    public bool Changed(ulong signature)
    {
        var now = _now();
        Skipped = _drawn >= FirstFrames && signature == _shown && (now - _shownAt) < RedrawSeconds * Stopwatch.Frequency;
        if (Skipped) return false;
        _shown = signature;
        _shownAt = now;
        _drawn++;
        return true;
    }
}
