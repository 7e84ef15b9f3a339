namespace NightNursery.Benchmarks;

/// <summary>The order statistics the benchmarks quote.</summary>
public static class Samples
{
    public static double Median(IReadOnlyCollection<double> values) => Percentile(values, 0.5);

    /// <summary>The value below which <paramref name="fraction"/> of the samples lie (the middle two averaged for the median of an even count).</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double fraction)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Count == 0)
        {
            throw new ArgumentException("There are no samples.", nameof(values));
        }

        var sorted = values.ToArray();
        Array.Sort(sorted);
        if (fraction == 0.5)
        {
            var middle = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
        }

        return sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * fraction) - 1, 0, sorted.Length - 1)];
    }
}
