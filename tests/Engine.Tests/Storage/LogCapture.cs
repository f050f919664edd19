using Engine.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>Collects the log lines that mention a marker (a test's own folder), so tests running side by side do not see each other's lines.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly string _marker;
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogCapture(string marker)
    {
        _marker = marker;
        Log.AddSink(this);
    }

    public List<(LogLevel Level, string Message)> Lines
    {
        get { lock (_lines) return [.. _lines]; }
    }

    public int Count(LogLevel level) => Lines.FindAll(l => l.Level == level).Count;

    public void Write(LogLevel level, string message)
    {
        if (!message.Contains(_marker, StringComparison.Ordinal)) return;
        lock (_lines) _lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
