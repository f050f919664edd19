using System.Globalization;
using BenchmarkDotNet.Running;
using CircuitWorkshop.App;
using CircuitWorkshop.Benchmarks;

// dotnet run -c Release --project bench/Benchmarks -- frames [busy] [count]   frame times of a scene
// dotnet run -c Release --project bench/Benchmarks -- window                  a bare window's time to first frame
// dotnet run -c Release --project bench/Benchmarks -- [BenchmarkDotNet options]
if (args.Length > 0 && args[0] == "frames")
{
    var busy = args.Length > 1 && args[1] == "busy";
    var countArg = args.Length > (busy ? 2 : 1) ? args[busy ? 2 : 1] : "10000";
    if (!int.TryParse(countArg, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
    {
        Console.Error.WriteLine($"Not a number of frames: '{countArg}'.");
        return 2;
    }
    return FrameBenchmark.Run(busy ? _ => new BusySceneModule() : Composition.CreateGame, frames);
}
if (args.Length > 0 && args[0] == "window") return BareWindow.Run();
BenchmarkSwitcher.FromAssembly(typeof(TweenBenchmarks).Assembly).Run(args);
return 0;
