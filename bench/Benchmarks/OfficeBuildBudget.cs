using System.Diagnostics;
using System.Globalization;
using CircuitWorkshop.Art.Office;

namespace CircuitWorkshop.Benchmarks;

/// <summary>
/// The time to build the office room's meshes, against its budget: the median of a run of builds after a warm-up must
/// stay under 200 ms, so the office scene's build adds nothing noticeable to its loading wait.
/// </summary>
internal static class OfficeBuildBudget
{
    private const double BudgetMs = 200;
    private const int Builds = 15;

    /// <summary>Prints the median and worst build and returns 0 within the budget, 1 over it.</summary>
    public static int Run()
    {
        Build();
        var ms = new double[Builds];
        for (var i = 0; i < Builds; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Build();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(ms);
        var median = ms[Builds / 2];
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "office build: median {0:0.0} ms, max {1:0.0} ms over {2} builds (budget {3:0} ms)", median, ms[^1], Builds, BudgetMs));
        return median < BudgetMs ? 0 : 1;
    }

    private static void Build() => OfficeSet.Build(BenchWorld.Create().Create("Office").Transform);
}
