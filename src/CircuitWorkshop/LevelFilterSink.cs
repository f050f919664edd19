using Engine.Diagnostics;

namespace CircuitWorkshop.App;

/// <summary>Passes on the log lines at or above a level, so the console stays quiet while the log file keeps everything.</summary>
public sealed class LevelFilterSink(ILogSink inner, LogLevel minimum) : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (level >= minimum) inner.Write(level, message);
    }
}
