using System.Globalization;
using BenchmarkDotNet.Running;
using CircuitWorkshop.App;
using CircuitWorkshop.Benchmarks;

// dotnet run -c Release --project bench/Benchmarks -- frames [busy | SCENE] [COUNT]   frame times of the game's first scene,
//                                                                                  of one of its scenes, or of a synthetic busy scene
// dotnet run -c Release --project bench/Benchmarks -- window [COUNT] [WxH]         a bare window's time to its first frame and its frame times
// dotnet run -c Release --project bench/Benchmarks -- scenes [COUNT] [WxH] [--repeats N] [--preset P] [--quick]
//                                                                                  each scene's frame against the bare window's, per preset
// dotnet run -c Release --project bench/Benchmarks -- workshop                     the level load, and workshop frames while dragging and orbiting
// dotnet run -c Release --project bench/Benchmarks -- editor                       the code editor typing the long sketch: frame time and allocation
// dotnet run -c Release --project bench/Benchmarks -- office                       the office build against its 200 ms budget
// dotnet run -c Release --project bench/Benchmarks -- [BenchmarkDotNet options]    tweens and sequences (e.g. --filter '*')
if (args.Length > 0 && args[0] == "frames")
{
    var rest = args.Skip(1).ToList();
    var frames = 10_000;
    if (rest.Count > 0 && int.TryParse(rest[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var count))
    {
        if (count < 1)
        {
            Console.Error.WriteLine("The number of frames must be at least 1.");
            return 2;
        }
        frames = count;
        rest.RemoveAt(rest.Count - 1);
    }
    var target = rest.Count > 0 ? rest[0] : null;
    return target == "busy"
        ? FrameBenchmark.Run(_ => new BusySceneModule(), null, frames)
        : FrameBenchmark.Run(Composition.CreateGame, target, frames);
}
if (args.Length > 0 && args[0] == "workshop") return WorkshopBenchmark.Run();
if (args.Length > 0 && args[0] == "editor") return EditorTypingBenchmark.Run();
if (args.Length > 0 && args[0] is "window" or "scenes") return WindowCommand.Run(args);
if (args.Length > 0 && args[0] == "office") return OfficeBuildBudget.Run();
BenchmarkSwitcher.FromAssembly(typeof(TweenBenchmarks).Assembly).Run(args);
return 0;
