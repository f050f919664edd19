using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Storage;

/// <summary>A preference store kept as one JSON object of string keys to integers, rewritten atomically on every change.</summary>
/// <remarks>
/// The file is read once, at creation. A file whose content is not a JSON object is moved aside and the store starts
/// empty. A file that cannot be opened or read (permissions, an I/O error) is the player's progress all the same: it
/// stays where it is, untouched for the rest of the run, while the store keeps its values in memory. Single keys whose value is not a 32-bit integer (text, fractions, values beyond int32) are
/// dropped while the good keys are kept; the original file is still moved aside so nothing the player had is lost.
/// Nothing here throws: a failed write is logged and the values stay in memory for the next attempt.
/// </remarks>
public sealed class JsonFilePreferences : IPreferences
{
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];
    private readonly object _gate = new();
    // A plain dictionary, sorted only when written or listed: its code comes compiled with the runtime, where a sorted
    // one's would be compiled on the frame that first changes a value.
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly IClock _clock;
    private readonly string _tempPath;
    private bool _lastWriteFailed;

    /// <summary>Opens the store at a file path, creating its folder when needed; the file itself appears on the first change.</summary>
    public JsonFilePreferences(string filePath, IClock clock)
    {
        FilePath = Path.GetFullPath(filePath);
        _tempPath = FilePath + ".tmp";
        _clock = clock;
        Load();
    }

    /// <summary>The file the store lives in.</summary>
    public string FilePath { get; }

    /// <summary>Where the damaged file was moved at creation, or null when the file was sound or absent.</summary>
    public string? DamagedCopyPath { get; private set; }

    /// <summary>True when the file could not be read at creation: values live in memory only and the file is never written.</summary>
    public bool IsMemoryOnly { get; private set; }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            _values[key] = value;
            Save();
        }
    }

    /// <inheritdoc />
    public void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        lock (_gate)
        {
            foreach (var (key, value) in values) _values[key] = value;
            Save();
        }
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            _values.Remove(key);
            Save();
        }
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            Save();
        }
    }

    /// <inheritdoc />
    public IReadOnlyList<KeyValuePair<string, int>> All()
    {
        lock (_gate)
        {
            var keys = SortedKeys();
            var all = new KeyValuePair<string, int>[keys.Length];
            for (var i = 0; i < keys.Length; i++) all[i] = new KeyValuePair<string, int>(keys[i], _values[keys[i]]);
            return all;
        }
    }

    private void Load()
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(_tempPath)) File.Delete(_tempPath);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning($"Preferences folder for '{FilePath}' is not usable: {e.Message}");
        }

        if (!File.Exists(FilePath) && !Directory.Exists(FilePath)) return;

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            IsMemoryOnly = true;
            Log.Warning($"Preferences file '{FilePath}' could not be read ({e.Message}); it is left as it is and this run keeps progress in memory only.");
            return;
        }

        List<string> badKeys = [];
        try
        {
            // Editors on some systems start a hand-edited file with a byte order mark; it is not damage.
            var start = bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0;
            using var document = JsonDocument.Parse(bytes.AsMemory(start));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                MoveAside("it is not a JSON object");
                return;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var value))
                {
                    _values[property.Name] = value;
                }
                else
                {
                    _values.Remove(property.Name);
                    badKeys.Add(property.Name);
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            _values.Clear();
            MoveAside($"it is not valid JSON ({e.Message})");
            return;
        }

        if (badKeys.Count == 0) return;
        MoveAside($"these keys do not hold 32-bit integers and read as defaults: {string.Join(", ", badKeys)}");
        Save();
    }

    private void MoveAside(string reason)
    {
        var stamp = _clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.damaged-{stamp}";
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++) target = $"{FilePath}.damaged-{stamp}-{n}";
        try
        {
            if (Directory.Exists(FilePath)) Directory.Move(FilePath, target);
            else File.Move(FilePath, target);
            DamagedCopyPath = target;
            Log.Warning($"Preferences file '{FilePath}' was damaged and moved to '{target}': {reason}.");
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning($"Preferences file '{FilePath}' was damaged and could not be moved aside ({e.Message}): {reason}.");
        }
    }

    private void Save()
    {
        if (IsMemoryOnly) return;
        try
        {
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
                {
                    writer.WriteStartObject();
                    foreach (var key in SortedKeys()) writer.WriteNumber(key, _values[key]);
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(_tempPath, FilePath, overwrite: true);
            if (_lastWriteFailed) Log.Info($"Preferences file '{FilePath}' is being written again.");
            _lastWriteFailed = false;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            if (!_lastWriteFailed) Log.Warning($"Preferences file '{FilePath}' could not be written; values are kept in memory: {e.Message}");
            _lastWriteFailed = true;
            TryDeleteTemp();
        }
    }

    // In ordinal order, so that the file and the listing read the same whatever order the values were set in.
    private string[] SortedKeys()
    {
        var keys = new string[_values.Count];
        _values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    private static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;

    private void TryDeleteTemp()
    {
        try
        {
            File.Delete(_tempPath);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Debug($"Temporary preferences file '{_tempPath}' could not be removed: {e.Message}");
        }
    }
}
