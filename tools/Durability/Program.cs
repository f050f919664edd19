using System.Globalization;
using CircuitWorkshop.Durability;

// Starts the game headless on a script that writes preferences without pause, kills it with SIGKILL at a random
// moment of the writing, and checks that the preference file still parses and holds a value that was written.
var options = DurabilityOptions.Parse(args);
if (options.Error is not null)
{
    Console.Error.WriteLine($"durability: {options.Error}");
    Console.Error.WriteLine(DurabilityOptions.Usage);
    return 2;
}
if (!File.Exists(options.GamePath))
{
    Console.Error.WriteLine($"durability: there is no game at '{options.GamePath}'; build it first (dotnet build -c Release).");
    return 2;
}

var work = Directory.CreateTempSubdirectory("cw-durability-");
try
{
    var random = new Random(options.Seed);
    var rounds = new KillRounds(options.GamePath, work.FullName, random, options.LevelEnd);
    var what = options.LevelEnd ? "level ends (level, stage, reward and coins in one save)" : "preferences";
    Console.WriteLine($"Durability: {options.Kills} kills while the game writes {what} (seed {options.Seed.ToString(CultureInfo.InvariantCulture)}).");
    for (var round = 1; round <= options.Kills; round++)
    {
        var failure = rounds.Play(round);
        if (failure is not null)
        {
            Console.Error.WriteLine($"durability: kill {round} of {options.Kills} (seed {options.Seed}): {failure}");
            return 1;
        }
        if (round % 100 == 0 || round == options.Kills) Console.WriteLine($"  {round} kills, every file sound.");
    }
    Console.WriteLine($"Durability passed: {options.Kills} of {options.Kills} files parsed after SIGKILL and held a value that was written.");
    return 0;
}
finally
{
    work.Delete(recursive: true);
}
