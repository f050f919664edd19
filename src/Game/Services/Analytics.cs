using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace CircuitWorkshop.Services;

/// <summary>
/// Design events of the game's milestones. Each one is an identifier "product:version" + suffix, appended as a JSON
/// line {"time", "event"} to analytics.jsonl in the data folder and written to the debug log. One log per world.
/// </summary>
/// <remarks>Scene controllers call <see cref="Initialize"/> when their scene starts; repeating it changes nothing.</remarks>
public sealed class Analytics
{
    private readonly object _gate = new();
    private readonly List<AnalyticsEvent> _recorded = [];
    private readonly GameSettings _settings;
    private readonly IClock _clock;
    private bool _initialized;
    private bool _writeFailed;

    // The file is read by people and tools, not embedded in HTML, so '+' in offsets and non-ASCII names stay as written.
    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A log with an identity, a data folder (null keeps events in memory only) and the clock that stamps events.</summary>
    public Analytics(GameSettings settings, string? dataFolder, IClock clock)
    {
        _settings = settings;
        _clock = clock;
        FilePath = dataFolder == null ? null : Path.GetFullPath(Path.Combine(dataFolder, DataFolder.AnalyticsFile));
    }

    /// <summary>The log of a world: its game services' identity and folder, stamped by its device clock.</summary>
    public static Analytics Of(World world) =>
        world.Services.Get(static w => new Analytics(GameServices.Of(w).Settings, GameServices.Of(w).DataFolder, w.DeviceClock));

    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized
    {
        get { lock (_gate) return _initialized; }
    }

    /// <summary>The file events are appended to, or null when they are kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Starts the log, as the analytics SDK is initialised; events sent before are dropped.</summary>
    public void Initialize()
    {
        lock (_gate)
        {
            if (_initialized) return;
            _initialized = true;
        }
        Log.Info($"Analytics ready for {_settings.ProductName} {_settings.Version}.");
    }

    /// <summary>Sends the design event with the identifier ProductName + ":" + Version + suffix.</summary>
    public void DesignEvent(string suffix)
    {
        AnalyticsEvent recorded;
        lock (_gate)
        {
            if (!_initialized)
            {
                Log.Warning($"Analytics design event '{suffix}' dropped: analytics is not initialised.");
                return;
            }
            recorded = new AnalyticsEvent(_clock.Now, _settings.ProductName + ":" + _settings.Version + suffix);
            _recorded.Add(recorded);
            if (FilePath != null) Append(FilePath, recorded);
        }
        Log.Info($"Analytics design event {recorded.Identifier}");
    }

    /// <summary>Every event recorded, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events()
    {
        lock (_gate) return [.. _recorded];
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

    private void Append(string path, AnalyticsEvent recorded)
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
