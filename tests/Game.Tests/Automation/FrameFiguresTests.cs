/*
 * Checks the median and 99th percentile that FrameFigures.From takes from unsorted frame times.
 */
using CircuitWorkshop.App;

namespace Game.Tests.Automation;

public class FrameFiguresTests
{
    /// <summary>
    /// Nearest rank, without interpolation: of four times the 2nd smallest (2.0), of 200 the 198th.
    /// </summary>
    public static TheoryData<double[], double, double> Runs => new()
    {
        { [5.0], 5.0, 5.0 },
        { [9.0, 1.0, 5.0], 5.0, 9.0 },
        { [4.0, 1.0, 3.0, 2.0], 2.0, 4.0 },
        { Enumerable.Range(1, 200).Select(i => (double)i).Reverse().ToArray(), 100.0, 198.0 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Median_and_p99_are_nearest_rank_of_the_frame_times(double[] times, double median, double p99) =>
        Assert.Equal(new FrameFigures(median, p99), FrameFigures.From(times));
}
