using Engine.Timing;

namespace Engine.Diagnostics;

/// <summary>Writes log lines to the standard error stream.</summary>
public sealed class ConsoleLogSink(IClock clock) : ILogSink
{
    private readonly object _gate = new();

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(clock.Now, level, message);
        lock (_gate)
        {
            try
            {
                Console.Error.WriteLine(line);
            }
            catch (IOException)
            {
                // A closed terminal is no reason to stop the game.
            }
        }
    }
}
