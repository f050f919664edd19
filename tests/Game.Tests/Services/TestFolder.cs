using Engine.Diagnostics;

namespace Game.Tests.Services;

/// <summary>A fresh folder under the system temp folder, removed at dispose.</summary>
public sealed class TestFolder : IDisposable
{
    public TestFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cw-game-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}

/// <summary>Collects every log line that the creating test writes while it is attached; tests running beside it are not heard.</summary>
public sealed class CapturedLog : ILogSink, IDisposable
{
    private static readonly AsyncLocal<CapturedLog?> Listening = new();
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public CapturedLog()
    {
        Listening.Value = this;
        Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public List<string> At(LogLevel level) => _lines.FindAll(l => l.Level == level).ConvertAll(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        if (Listening.Value != this) return;
        lock (_lines) _lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
