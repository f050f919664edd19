/*
 * Turns settings.json into an immutable GameSettings in which each value has passed its own check
 * or is the default. Load finds the file, limits its size and hands the text to Parse, which opens
 * the JSON and asks a private Reader for one setting after another. The Reader looks names up in
 * any case, and its typed methods log a warning and fall back to the default when a value is
 * unusable, so one bad entry costs only itself. It also remembers the names it was asked for,
 * which is why the check for unknown names has to come after the last lookup. PlayerChoicesFile
 * writes the same file and relies on the size limit and the any-case lookup used here.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Platform;

namespace CircuitWorkshop.Services;

/// <summary>Reading the <see cref="GameSettings"/> from settings.json; anything missing or unusable keeps its default.</summary>
public static class GameSettingsFile
{
    /// <summary>Most characters of a name, version or identifier setting.</summary>
    public const int MaxTextLength = 256;

    /// <summary>Most characters of an address setting.</summary>
    public const int MaxAddressLength = 2048;

    /// <summary>Largest settings file read: far more than every setting at its longest, far less than would strain memory.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>Loads settings.json from the data folder; a missing file gives the defaults, a damaged or oversized one logs and gives the defaults.</summary>
    public static GameSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, DataFolder.SettingsFile);
        // A first run without a file is normal, so it returns quietly. A directory of that name is
        // let through on purpose: FileInfo reports it as not existing, ReadAllText then throws,
        // and the catch logs the problem.
        if (!File.Exists(path) && !Directory.Exists(path)) return GameSettings.Default;
        string json;
        try
        {
            // The size is checked before the read, so an oversized file is never loaded into
            // memory. A file of exactly MaxFileBytes is still read.
            if (new FileInfo(path) is { Exists: true, Length: > MaxFileBytes } large)
            {
                Log.Warning($"Settings file '{path}' holds {large.Length} bytes, more than the {MaxFileBytes} a settings file may; defaults are used.");
                return GameSettings.Default;
            }
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Also reached when the file disappears or is locked after the check above. Start-up
            // goes on with the defaults.
            Log.Warning($"Settings file '{path}' could not be read, defaults are used: {e.Message}");
            return GameSettings.Default;
        }
        // Outside the try because Parse handles bad JSON itself; the path goes along so that its
        // warnings name the file.
        return Parse(json, path);
    }

    /// <summary>
    /// Settings from JSON text. Bad JSON or a root that is not an object gives the defaults; a single bad value
    /// keeps its default while the other values are used. Each problem is one warning naming the source.
    /// </summary>
    public static GameSettings Parse(string json, string source = "settings")
    {
        JsonDocument document;
        try
        {
            // Comments and trailing commas are accepted since people edit this file by hand.
            // PlayerChoicesFile.ReadObject parses with the same options; if the two differed, a
            // file accepted here could be moved aside there as unreadable.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Log.Warning($"Settings in '{source}' are not valid JSON, defaults are used: {e.Message}");
            return GameSettings.Default;
        }

        // The elements the reader hands out are valid only until the document is disposed, so
        // every value is converted to a string, number or enum inside this block.
        using (document)
        {
            // Valid JSON such as [] or 5 parses without error but has no properties to enumerate,
            // so it is turned away before the reader is built.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Settings in '{source}' are not a JSON object, defaults are used.");
                return GameSettings.Default;
            }
            // A new setting needs a line in the initializer below. Without one it keeps its
            // default, and its name in the file is reported as unknown.
            var reader = new Reader(document.RootElement, source);
            var d = GameSettings.Default;
            var settings = new GameSettings
            {
                ProductName = reader.Text(nameof(GameSettings.ProductName), d.ProductName, MaxTextLength),
                Version = reader.Text(nameof(GameSettings.Version), d.Version, MaxTextLength),
                ApplicationId = reader.Text(nameof(GameSettings.ApplicationId), d.ApplicationId, MaxTextLength),
                AdBehaviour = reader.Choice(nameof(GameSettings.AdBehaviour), d.AdBehaviour),
                AdLoadSeconds = reader.Seconds(nameof(GameSettings.AdLoadSeconds), d.AdLoadSeconds),
                AdCountdownSeconds = reader.Seconds(nameof(GameSettings.AdCountdownSeconds), d.AdCountdownSeconds),
                StoreHost = reader.Host(nameof(GameSettings.StoreHost), d.StoreHost),
                SocialPage = reader.Address(nameof(GameSettings.SocialPage), d.SocialPage),
                VideoAdUnitId = reader.Text(nameof(GameSettings.VideoAdUnitId), d.VideoAdUnitId, MaxTextLength),
                RewardedInterstitialAdUnitId = reader.Text(nameof(GameSettings.RewardedInterstitialAdUnitId), d.RewardedInterstitialAdUnitId, MaxTextLength),
                RendererPreset = reader.Choice(nameof(GameSettings.RendererPreset), d.RendererPreset),
                RenderScale = reader.Whole(nameof(GameSettings.RenderScale), d.RenderScale, 0, 100),
                CameraController = reader.Choice(nameof(GameSettings.CameraController), d.CameraController),
                MusicVolume = reader.Whole(nameof(GameSettings.MusicVolume), d.MusicVolume, 0, PlayerChoices.MaxVolume),
                SoundVolume = reader.Whole(nameof(GameSettings.SoundVolume), d.SoundVolume, 0, PlayerChoices.MaxVolume),
                UiScale = reader.Whole(nameof(GameSettings.UiScale), d.UiScale, PlayerChoices.MinUiScale, PlayerChoices.MaxUiScale),
                WindowWidth = reader.Side(nameof(GameSettings.WindowWidth), PlayerChoices.MinWindowWidth),
                WindowHeight = reader.Side(nameof(GameSettings.WindowHeight), PlayerChoices.MinWindowHeight),
                Fullscreen = reader.Flag(nameof(GameSettings.Fullscreen), d.Fullscreen),
            };
            // Must follow the initializer: names are registered by the lookups themselves, so an
            // earlier call would report valid settings as unknown.
            reader.WarnAboutUnknownNames();
            return settings;
        }
    }

    /// <summary>
    /// Typed access to the root object's properties. An absent name yields the fallback silently,
    /// while a present but unusable one goes through Reject and is logged.
    /// </summary>
    private sealed class Reader(JsonElement root, string source)
    {
        /// <summary>
        /// Names asked for so far, found in the file or not. It ignores case like TryFind, so a
        /// setting spelled "musicvolume" is not reported as unknown.
        /// </summary>
        private readonly HashSet<string> _known = new(StringComparer.OrdinalIgnoreCase);

        public string Text(string name, string fallback, int maxLength)
        {
            if (!TryFind(name, out var value)) return fallback;
            // Any other kind, JSON null included, becomes null here and is rejected below together
            // with empty and blank strings. Accepted text is returned untrimmed.
            var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
            if (string.IsNullOrWhiteSpace(text)) return Reject(name, "a non-empty text", fallback);
            return text.Length <= maxLength ? text : Reject(name, $"a text of at most {maxLength} characters", fallback);
        }

        public float Seconds(string name, float fallback)
        {
            if (!TryFind(name, out var value)) return fallback;
            // The bound at float.MaxValue keeps the cast to float finite; a number like 1e300 fits
            // a double but would become infinity.
            if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var seconds)
                && double.IsFinite(seconds) && seconds >= 0 && seconds <= float.MaxValue)
                return (float)seconds;
            return Reject(name, "a number of seconds, zero or more", fallback);
        }

        public int Whole(string name, int fallback, int min, int max)
        {
            if (!TryFind(name, out var value)) return fallback;
            // TryGetInt32 fails on fractions and on numbers beyond int, so 72.5 is rejected.
            // Out-of-range values are not clamped, unlike in the PlayerChoices setters: a UiScale
            // of 200 gives the default 100, not 150.
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var whole) && whole >= min && whole <= max) return whole;
            return Reject(name, $"a whole number from {min} to {max}", fallback);
        }

        // A window side: 0 for none, else from the smallest window's side to the largest.
        public int Side(string name, int min)
        {
            if (!TryFind(name, out var value)) return 0;
            // Zero is accepted although it lies below min, because it means keeping the starting
            // size. With a min of 640, 0 and 800 pass while 300 is logged and becomes 0.
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var side) && (side == 0 || (side >= min && side <= PlayerChoices.MaxWindowSide))) return side;
            return Reject(name, $"0 or a number of pixels from {min} to {PlayerChoices.MaxWindowSide}", 0);
        }

        public bool Flag(string name, bool fallback)
        {
            if (!TryFind(name, out var value)) return fallback;
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => Reject(name, "true or false", fallback),
            };
        }

        // One of an enumeration's names, in any case.
        public T Choice<T>(string name, T fallback) where T : struct, Enum
        {
            if (!TryFind(name, out var value)) return fallback;
            if (value.ValueKind == JsonValueKind.String)
            {
                // Comparing with the names rather than using Enum.Parse keeps numeric text out:
                // "nofill" gives NoFill, but "1" is rejected.
                foreach (var choice in Enum.GetValues<T>())
                    if (string.Equals(value.GetString(), choice.ToString(), StringComparison.OrdinalIgnoreCase)) return choice;
            }
            return Reject(name, "one of " + string.Join(", ", Enum.GetNames<T>()), fallback);
        }

        public string Address(string name, string fallback)
        {
            // Text has already replaced a missing or unusable value with the fallback, so the
            // default passes through the same normalizing as a value from the file.
            var text = Text(name, fallback, MaxAddressLength);
            return AddressPolicy.TryNormalize(text, out var address) ? address : Reject(name, "an http or https address", fallback);
        }

        public string Host(string name, string fallback)
        {
            var text = Text(name, fallback, MaxAddressLength);
            // Stricter than Address, because StoreDetailsAddress appends its own path and query to
            // this value. A bare host has the absolute path "/", so anything longer is refused.
            var isHost = AddressPolicy.TryNormalize(text, out var address) && Uri.TryCreate(address, UriKind.Absolute, out var uri)
                && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment) && uri.AbsolutePath == "/";
            // The trailing slash is removed so that the stored host has one form, whether or not
            // the file wrote the slash.
            return isHost ? address.TrimEnd('/') : Reject(name, "an http or https scheme and host, with no path", fallback);
        }

        public void WarnAboutUnknownNames()
        {
            // Catches misspelled names, which would otherwise leave a default in place without a
            // hint. The names only produce warnings; the settings are already built.
            foreach (var property in root.EnumerateObject())
                if (!_known.Contains(property.Name))
                    Log.Warning($"Settings in '{source}': unknown setting '{property.Name}' is ignored.");
        }

        private bool TryFind(string name, out JsonElement value)
        {
            // Registered before the search, so the name counts as known even when the file lacks
            // it.
            _known.Add(name);
            var found = false;
            value = default;
            // The loop runs to the end instead of stopping at the first match, so the last of
            // several duplicates wins, also when they differ only in case.
            foreach (var property in root.EnumerateObject())
            {
                if (!string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase)) continue;
                value = property.Value;
                found = true;
            }
            return found;
        }

        /// <summary>
        /// Returns the fallback so that callers can log and return in one expression.
        /// </summary>
        private T Reject<T>(string name, string expected, T fallback)
        {
            Log.Warning($"Settings in '{source}': {name} must be {expected}; the default '{fallback}' is used.");
            return fallback;
        }
    }
}
