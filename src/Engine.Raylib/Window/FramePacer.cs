using System.Diagnostics;

namespace Engine.Raylib.Window;

/// <summary>Holds frames to a least interval: the display's refresh while focused, less often unfocused or minimised.</summary>
/// <remarks>
/// Each frame ends no sooner than one interval after the previous frame's end. Where vsync is honoured the buffer swap
/// already waited that long and the pacer sleeps next to nothing; where it is not (a software driver, a virtual display,
/// a driver setting) the pacer is what keeps a static screen from being redrawn flat out.
/// </remarks>
internal sealed class FramePacer
{
    /// <summary>The refresh rate taken when the display does not tell.</summary>
    public const int UnknownRefreshHz = 60;

    /// <summary>Frames a second while another window has the focus.</summary>
    public const int UnfocusedHz = 4;

    /// <summary>Ticks a second while minimised, when nothing is drawn.</summary>
    public const int MinimisedHz = 5;

    private readonly Func<long> _now;
    private readonly Action<long> _waitUntil;
    private long _lastEnd;

    /// <summary>A pacer on the stopwatch that sleeps the thread.</summary>
    public FramePacer() : this(Stopwatch.GetTimestamp, SleepUntil)
    {
    }

    /// <summary>A pacer on a clock of stopwatch ticks and a wait until a tick of its own.</summary>
    public FramePacer(Func<long> now, Action<long> waitUntil)
    {
        _now = now;
        _waitUntil = waitUntil;
    }

    /// <summary>The least seconds between two frame ends for an activity on a display of the given refresh rate (0 or less: unknown).</summary>
    public static double IntervalSeconds(WindowActivity activity, int refreshHz) => activity switch
    {
        WindowActivity.Minimised => 1.0 / MinimisedHz,
        WindowActivity.Unfocused => 1.0 / Math.Min(UnfocusedHz, Rate(refreshHz)),
        _ => 1.0 / Rate(refreshHz),
    };

    /// <summary>Waits until the interval since the previous frame's end has passed, then marks this frame's end.</summary>
    public void EndFrame(double intervalSeconds)
    {
        var due = _lastEnd + (long)(intervalSeconds * Stopwatch.Frequency);
        if (_lastEnd != 0 && _now() < due) _waitUntil(due);
        _lastEnd = _now();
    }

    private static int Rate(int refreshHz) => refreshHz > 0 ? refreshHz : UnknownRefreshHz;

    // Sleeps the whole milliseconds, which a sleep may overrun by a little, and yields away the rest.
    private static void SleepUntil(long due)
    {
        var whole = (int)Math.Floor((due - Stopwatch.GetTimestamp()) * 1000.0 / Stopwatch.Frequency);
        if (whole > 0) Thread.Sleep(whole);
        while (Stopwatch.GetTimestamp() < due) Thread.Yield();
    }
}
