namespace Quorin.Benchmarks;

/// <summary>Order statistics of measured times.</summary>
internal static class Stats
{
    /// <summary>The value at the fraction of the way through values sorted ascending: 0.5 the median, 0.95 the 95th percentile.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double fraction) => sorted[(int)Math.Min(sorted.Count - 1, fraction * sorted.Count)];

    /// <summary>The same of values in any order.</summary>
    public static double PercentileOf(IEnumerable<double> values, double fraction) => Percentile(values.Order().ToArray(), fraction);

    public static double Median(IEnumerable<double> values) => PercentileOf(values, 0.5);

    /// <summary>The median, 95th percentile and largest of the values (sorted in place).</summary>
    public static (double Median, double P95, double Max) Spread(double[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Array.Sort(values);
        return (Percentile(values, 0.5), Percentile(values, 0.95), values[^1]);
    }
}
