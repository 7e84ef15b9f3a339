namespace TarvoloGame;

/// <summary>Random helpers of the advertising strategies.</summary>
public static class RandomUtility
{
    /// <summary>
    /// Builds a schedule of <paramref name="length"/> entries in which each result appears in
    /// proportion to its weight as closely as the slots allow, then shuffles it, so a block of shows
    /// meets the configured proportions exactly instead of only on average.
    /// </summary>
    /// <exception cref="ArgumentException">The arrays differ in length, a weight is negative, or the weights add up to 0 or less.</exception>
    /// <remarks>Each schedule gets a generator of its own, seeded by the system, so two schedules built in the same instant still differ.</remarks>
    public static T[] GenerateWeightedShuffledSequence<T>(T[] results, int[] weights, int length) =>
        GenerateWeightedShuffledSequence(results, weights, length, new Random());

    /// <inheritdoc cref="GenerateWeightedShuffledSequence{T}(T[], int[], int)"/>
    public static T[] GenerateWeightedShuffledSequence<T>(T[] results, int[] weights, int length, Random random)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(weights);
        ArgumentNullException.ThrowIfNull(random);
        if (results.Length != weights.Length)
        {
            throw new ArgumentException("results 和 weights 长度必须一致");
        }

        if (length < 1)
        {
            return [];
        }

        var counts = WeightedCounts(weights, length);
        var sequence = new T[length];
        var next = 0;
        for (var i = 0; i < results.Length; i++)
        {
            for (var c = 0; c < counts[i]; c++)
            {
                sequence[next++] = results[i];
            }
        }

        for (var n = length; n >= 2; n--)
        {
            var j = random.Next(n);
            (sequence[n - 1], sequence[j]) = (sequence[j], sequence[n - 1]);
        }

        return sequence;
    }

    /// <summary>
    /// Splits <paramref name="length"/> slots by largest remainder: everyone gets the whole part of
    /// their exact share, and the slots left over go to the largest fractional parts, lower index
    /// first among equals.
    /// </summary>
    private static int[] WeightedCounts(int[] weights, int length)
    {
        // Summed wide: two large weights must not wrap around to a small or negative total.
        var total = weights.Sum(w => (long)w);
        if (total <= 0)
        {
            throw new ArgumentException("权重总和必须大于 0");
        }

        // Checked after the total, so weights that add up to nothing keep that message. A negative
        // weight beside a positive total would hand out more slots than there are; callers clamp
        // their configuration, and this refuses rather than overrun the schedule.
        if (weights.Any(w => w < 0))
        {
            throw new ArgumentException("权重不能为负数");
        }

        var counts = new int[weights.Length];
        var fractions = new double[weights.Length];
        for (var i = 0; i < weights.Length; i++)
        {
            var exact = weights[i] / (double)total * length;
            counts[i] = (int)Math.Floor(exact);
            fractions[i] = exact - counts[i];
        }

        var remainder = length - counts.Sum();
        var order = Enumerable.Range(0, weights.Length).OrderByDescending(i => fractions[i]);
        foreach (var i in order.Take(Math.Max(remainder, 0)))
        {
            counts[i]++;
        }

        return counts;
    }
}
