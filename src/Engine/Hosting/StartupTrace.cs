using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>Milestones on the way from process start to the first interactive frame, logged at Debug level.</summary>
/// <remarks>
/// Times count from the start of the process as the system recorded it, so the runtime's own start-up is
/// included. Marks may come from any thread: a worker's mark shows when its work ended against the main thread's.
/// </remarks>
public static class StartupTrace
{
    private static readonly object Gate = new();
    private static long _origin;
    private static double _originAfterStart = double.NaN;

    /// <summary>Starts the trace's stopwatch; called first thing in Main, it costs next to nothing.</summary>
    /// <remarks>The process's start time is read on a thread of its own: the first read loads and readies the process
    /// classes, some milliseconds that would otherwise fall on the first mark's thread.</remarks>
    public static void Begin()
    {
        lock (Gate)
        {
            if (_origin != 0) return;
            _origin = Stopwatch.GetTimestamp();
        }
        new Thread(() => _ = Began) { IsBackground = true, Name = "Process start time" }.Start();
    }

    /// <summary>Milliseconds from process start to <see cref="Begin"/>.</summary>
    public static double Began
    {
        get
        {
            lock (Gate)
            {
                if (_origin == 0) _origin = Stopwatch.GetTimestamp();
                // Reading the process's start time is slow, so it is done at the first mark rather than in Begin.
                if (double.IsNaN(_originAfterStart)) _originAfterStart = Math.Max(0, SinceProcessStart() - Stopwatch.GetElapsedTime(_origin).TotalMilliseconds);
                return _originAfterStart;
            }
        }
    }

    /// <summary>Milliseconds since the process started.</summary>
    public static double Milliseconds => Began + Stopwatch.GetElapsedTime(_origin).TotalMilliseconds;

    // Where the system does not tell when the process started, times count from Begin instead.
    private static double SinceProcessStart()
    {
        try
        {
            return (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }

    /// <summary>Logs a milestone with the time since the process started.</summary>
    public static void Mark(string milestone) => Log.Debug($"Startup {Milliseconds:0} ms: {milestone}");
}
