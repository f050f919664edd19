using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace CircuitWorkshop.Services;

/// <summary>Writes the player's choices into settings.json, keeping every other setting in it as it was.</summary>
/// <remarks>
/// The file is rewritten whole through a temporary file renamed over it, so a crash leaves the old or the new one. A file
/// that is not a JSON object (or too large to read) is moved aside first, as the game ignored it anyway.
/// </remarks>
public static class PlayerChoicesFile
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Writes the choices; false (with a warning in the log) when the file could not be written.</summary>
    public static bool Save(string dataFolder, PlayerChoices choices)
    {
        var path = Path.Combine(dataFolder, DataFolder.SettingsFile);
        try
        {
            var root = ReadObject(path) ?? new JsonObject();
            Put(root, nameof(GameSettings.MusicVolume), choices.MusicVolume);
            Put(root, nameof(GameSettings.SoundVolume), choices.SoundVolume);
            Put(root, nameof(GameSettings.UiScale), choices.UiScale);
            if (choices.WindowWidth > 0)
            {
                Put(root, nameof(GameSettings.WindowWidth), choices.WindowWidth);
                Put(root, nameof(GameSettings.WindowHeight), choices.WindowHeight);
            }
            Put(root, nameof(GameSettings.Fullscreen), choices.Fullscreen);
            Put(root, nameof(GameSettings.RendererPreset), choices.RendererPreset.ToString());
            Directory.CreateDirectory(dataFolder);
            var temporary = path + ".tmp";
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, root, Indented);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings not saved to '{path}': {e.Message}");
            return false;
        }
    }

    // The file's object, null when there is none; one the game could not read is moved aside.
    private static JsonObject? ReadObject(string path)
    {
        if (!File.Exists(path)) return null;
        var info = new FileInfo(path);
        if (info.Length <= GameSettingsFile.MaxFileBytes)
        {
            try
            {
                var node = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                if (node is JsonObject found) return found;
            }
            catch (JsonException)
            {
            }
        }
        var aside = path + ".unreadable";
        File.Move(path, aside, overwrite: true);
        Log.Warning($"Settings file '{path}' could not be read as settings; it was moved to '{aside}' and a new one written.");
        return null;
    }

    // Replaces the setting whatever the case of its stored name, as the reader finds it in any case.
    private static void Put(JsonObject root, string name, JsonNode? value)
    {
        foreach (var key in root.Select(p => p.Key).Where(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase)).ToList()) root.Remove(key);
        root[name] = value;
    }
}
