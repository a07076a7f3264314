namespace Quorin.Benchmarks;

/// <summary>Order statistics of measured times.</summary>
internal static class Stats
{
    /// <summary>The value at the fraction of the way through values sorted ascending: 0.5 the median, 0.95 the 95th percentile.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double fraction) => sorted[(int)Math.Min(sorted.Count - 1, fraction * sorted.Count)];

    /// <summary>The same of values in any order.</summary>
    public static double PercentileOf(IEnumerable<double> values, double fraction) => Percentile(values.Order().ToArray(), fraction);

    public static double Median(IEnumerable<double> values) => PercentileOf(values, 0.5);
}
