using Engine.Timing;

namespace Engine.Diagnostics;

/// <summary>Appends log lines to a file, one flushed line at a time; it never throws, even when the disk fails.</summary>
/// <remarks>A file that already holds more than <see cref="MaxBytes"/> is renamed to "name.1" at opening, so the log of one session stays whole while the file cannot grow without end.</remarks>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The size above which an existing log is set aside at opening.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly IClock _clock;
    private StreamWriter? _writer;

    /// <summary>Opens (or creates) the log file for appending, creating its folder when needed.</summary>
    public FileLogSink(string filePath, IClock clock)
    {
        _clock = clock;
        FilePath = filePath;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var existing = new FileInfo(filePath);
            if (existing.Exists && existing.Length > MaxBytes) File.Move(filePath, filePath + ".1", overwrite: true);
            var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Console.Error.WriteLine(LogText.Escape($"Log file '{filePath}' could not be opened: {e.Message}"));
        }
    }

    /// <summary>The file written to.</summary>
    public string FilePath { get; }

    /// <summary>True while lines reach the file.</summary>
    public bool IsOpen
    {
        get { lock (_gate) return _writer != null; }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(_clock.Now, level, message);
        lock (_gate)
        {
            if (_writer == null) return;
            try
            {
                _writer.WriteLine(line);
            }
            catch (Exception e) when (IsFileFailure(e) || e is ObjectDisposedException)
            {
                // A full or vanished disk must not take the game down; stop writing and say so once.
                Console.Error.WriteLine(LogText.Escape($"Log file '{FilePath}' stopped accepting lines: {e.Message}"));
                CloseWriter();
            }
        }
    }

    /// <summary>Closes the file; later lines are dropped.</summary>
    public void Dispose()
    {
        lock (_gate) CloseWriter();
    }

    private void CloseWriter()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Console.Error.WriteLine(LogText.Escape($"Log file '{FilePath}' did not close cleanly: {e.Message}"));
        }
    }

    private static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException or ArgumentException;
}
