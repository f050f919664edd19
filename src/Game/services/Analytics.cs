using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Timing;

namespace CircuitWorkshop.Services;

/// <summary>
/// Design events of the game's milestones. Each one is an identifier "product:version" + suffix, appended as a JSON
/// line {"time", "event"} to analytics.jsonl in the data folder and written to the debug log.
/// </summary>
/// <remarks>Scene controllers call <see cref="Initialize"/> when their scene starts; repeating it with the same values changes nothing.</remarks>
public static class Analytics
{
    private static readonly object Gate = new();
    private static readonly List<AnalyticsEvent> Recorded = [];
    private static GameSettings? _settings;
    private static string? _filePath;
    private static IClock? _clock;
    private static bool _writeFailed;

    // The file is read by people and tools, not embedded in HTML, so '+' in offsets and non-ASCII names stay as written.
    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public static bool IsInitialized
    {
        get { lock (Gate) return _settings != null; }
    }

    /// <summary>The file events are appended to, or null when they are kept in memory only.</summary>
    public static string? FilePath
    {
        get { lock (Gate) return _filePath; }
    }

    /// <summary>Sets the identity, the data folder (null keeps events in memory only) and the clock that stamps events.</summary>
    public static void Initialize(GameSettings settings, string? dataFolder, IClock clock)
    {
        var path = dataFolder == null ? null : Path.GetFullPath(Path.Combine(dataFolder, DataFolder.AnalyticsFile));
        lock (Gate)
        {
            if (ReferenceEquals(_settings, settings) && _filePath == path && ReferenceEquals(_clock, clock)) return;
            _settings = settings;
            _filePath = path;
            _clock = clock;
            _writeFailed = false;
        }
        Log.Info($"Analytics ready for {settings.ProductName} {settings.Version}.");
    }

    /// <summary>Sends the design event with the identifier ProductName + ":" + Version + suffix.</summary>
    public static void DesignEvent(string suffix)
    {
        AnalyticsEvent recorded;
        string? path;
        lock (Gate)
        {
            if (_settings == null || _clock == null)
            {
                Log.Warning($"Analytics design event '{suffix}' dropped: analytics is not initialised.");
                return;
            }
            recorded = new AnalyticsEvent(_clock.Now, _settings.ProductName + ":" + _settings.Version + suffix);
            Recorded.Add(recorded);
            path = _filePath;
            if (path != null) Append(path, recorded);
        }
        Log.Info($"Analytics design event {recorded.Identifier}");
    }

    /// <summary>Every event recorded since the last <see cref="Reset"/>, oldest first.</summary>
    public static IReadOnlyList<AnalyticsEvent> Events()
    {
        lock (Gate) return [.. Recorded];
    }

    /// <summary>Forgets the initialisation and the recorded events; the file is left as it is.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Recorded.Clear();
            _settings = null;
            _filePath = null;
            _clock = null;
            _writeFailed = false;
        }
    }

    /// <summary>The JSON line of an event; the time is ISO-8601 with the clock's offset when it has one.</summary>
    public static string ToJsonLine(AnalyticsEvent recorded)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, LineOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", recorded.Time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffK", CultureInfo.InvariantCulture));
            writer.WriteString("event", recorded.Identifier);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void Append(string path, AnalyticsEvent recorded)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.AppendAllText(path, ToJsonLine(recorded) + "\n");
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Events stay in memory and in the debug log; one warning per run of failures is enough.
            if (!_writeFailed) Log.Warning($"Analytics file '{path}' could not be written: {e.Message}");
            _writeFailed = true;
        }
    }
}
