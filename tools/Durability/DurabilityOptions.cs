using System.Globalization;

namespace CircuitWorkshop.Durability;

/// <summary>The durability check's command line: how many kills, the game to run, the seed of the kill moments, and whether
/// each write is a whole level end (the values that change together, written as one save) rather than the coins alone.</summary>
public sealed record DurabilityOptions(int Kills, string GamePath, int Seed, bool LevelEnd, string? Error)
{
    /// <summary>How to use the check.</summary>
    public const string Usage = "Usage: Durability [--kills N] [--game PATH/CircuitWorkshop.dll] [--seed N] [--level-end]";

    /// <summary>Reads the arguments; the game defaults to the Release build beside the working folder.</summary>
    public static DurabilityOptions Parse(IReadOnlyList<string> args)
    {
        var kills = 25;
        var game = Path.Combine("src", "CircuitWorkshop", "bin", "Release", "net10.0", "CircuitWorkshop.dll");
        var seed = Environment.TickCount & int.MaxValue;
        var levelEnd = false;
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            if (args[i] == "--level-end")
            {
                levelEnd = true;
                continue;
            }
            switch (args[i])
            {
                case "--kills" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
                    kills = n;
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s):
                    seed = s;
                    break;
                case "--game" when !string.IsNullOrEmpty(value):
                    game = value;
                    break;
                default:
                    return new DurabilityOptions(kills, game, seed, levelEnd, $"'{args[i]}' needs a valid value");
            }
            i++;
        }
        return new DurabilityOptions(kills, Path.GetFullPath(game), seed, levelEnd, null);
    }
}
