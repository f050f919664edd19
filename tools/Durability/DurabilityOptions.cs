using System.Globalization;

namespace CircuitWorkshop.Durability;

/// <summary>The durability check's command line: how many kills, the game to run, the seed of the kill moments.</summary>
public sealed record DurabilityOptions(int Kills, string GamePath, int Seed, string? Error)
{
    /// <summary>How to use the check.</summary>
    public const string Usage = "Usage: Durability [--kills N] [--game PATH/CircuitWorkshop.dll] [--seed N]";

    /// <summary>Reads the arguments; the game defaults to the Release build beside the working folder.</summary>
    public static DurabilityOptions Parse(IReadOnlyList<string> args)
    {
        var kills = 25;
        var game = Path.Combine("src", "CircuitWorkshop", "bin", "Release", "net10.0", "CircuitWorkshop.dll");
        var seed = Environment.TickCount & int.MaxValue;
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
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
                    return new DurabilityOptions(kills, game, seed, $"'{args[i]}' needs a valid value");
            }
            i++;
        }
        return new DurabilityOptions(kills, Path.GetFullPath(game), seed, null);
    }
}
