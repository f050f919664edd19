namespace CircuitWorkshop.App;

/// <summary>The median and 99th percentile of a run of frame times, in milliseconds.</summary>
public readonly record struct FrameFigures(double MedianMs, double P99Ms)
{
    /// <summary>Figures of the given frame times (sorted in place); the percentiles are nearest-rank.</summary>
    public static FrameFigures From(Span<double> milliseconds)
    {
        if (milliseconds.IsEmpty) throw new ArgumentException("There are no frame times.", nameof(milliseconds));
        milliseconds.Sort();
        return new FrameFigures(Rank(milliseconds, 0.5), Rank(milliseconds, 0.99));
    }

    private static double Rank(ReadOnlySpan<double> sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
