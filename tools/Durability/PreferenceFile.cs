using System.Text.Json;

namespace CircuitWorkshop.Durability;

/// <summary>What the check reads from the preference file: whether it parses, and the coins it holds.</summary>
public static class PreferenceFile
{
    private const string CoinsKey = "Coins";
    private const string LevelKey = "Level";
    private const string StageKey = "LevelStage";

    /// <summary>The outcome of a check: the coins found, or the problem.</summary>
    public readonly record struct Result(int Coins, string? Problem);

    /// <summary>The stored coins, or null while the file is missing or holds none; a file being replaced reads whole or not at all.</summary>
    public static int? ReadCoins(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return document.RootElement.TryGetProperty(CoinsKey, out var coins) && coins.TryGetInt32(out var value) ? value : null;
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Checks the file after a kill: it exists, is a JSON object of 32-bit integers, and its coins are either the last
    /// value of an earlier round or one this round wrote (from <paramref name="first"/> to <paramref name="last"/>); after
    /// level-end writes, also the level and stage of that same save.
    /// </summary>
    public static Result Check(string path, int earlier, int first, int last, bool levelEnd = false)
    {
        if (!File.Exists(path)) return new Result(0, "the preference file is gone");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            return new Result(0, $"the preference file cannot be read: {e.Message}");
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return new Result(0, "the preference file is not a JSON object");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!property.Value.TryGetInt32(out _)) return new Result(0, $"'{property.Name}' does not hold a 32-bit integer");
            }
            if (!document.RootElement.TryGetProperty(CoinsKey, out var coins)) return new Result(0, "the coins are missing");
            var value = coins.GetInt32();
            var written = value == earlier || (value >= first && value <= last);
            if (!written) return new Result(0, $"the coins hold {value}, a value that was never written");
            if (!levelEnd) return new Result(value, null);
            var level = document.RootElement.TryGetProperty(LevelKey, out var l) ? l.GetInt32() : (int?)null;
            var stage = document.RootElement.TryGetProperty(StageKey, out var st) ? st.GetInt32() : (int?)null;
            return level == value && stage == 1
                ? new Result(value, null)
                : new Result(0, $"a level end was split: coins {value} with Level {level} and LevelStage {stage}");
        }
        catch (JsonException e)
        {
            return new Result(0, $"the preference file does not parse: {e.Message} ({bytes.Length} bytes)");
        }
    }
}
