namespace TarvoloGame;

/// <summary>
/// The weighted 20-slot schedules of the strategies, built from configuration the server sends.
/// Negative weights count as 0 and click percentages are held to 0..100, so a sloppy document
/// still gives exact proportions; weights that leave nothing to schedule are refused.
/// </summary>
internal static class StrategySchedules
{
    public const int Length = 20;

    public static T[] Weighted<T>(Random random, string what, T first, int firstWeight, T second, int secondWeight) =>
        Build(random, what, [first, second], [Weight(firstWeight), Weight(secondWeight)]);

    public static T[] Weighted<T>(Random random, string what, T first, int firstWeight, T second, int secondWeight, T third, int thirdWeight) =>
        Build(random, what, [first, second, third], [Weight(firstWeight), Weight(secondWeight), Weight(thirdWeight)]);

    /// <summary><paramref name="ctr"/> percent of the entries are <paramref name="clickable"/>, the rest false.</summary>
    public static bool[] Clickable(Random random, bool clickable, int ctr)
    {
        var percent = Math.Clamp(ctr, 0, 100);
        return RandomUtility.GenerateWeightedShuffledSequence([clickable, false], [percent, 100 - percent], Length, random);
    }

    /// <summary>Whether a kind takes part in a schedule at all; a kind without weight is never drawn.</summary>
    public static bool Takes(int weight) => Weight(weight) > 0;

    private static int Weight(int weight) => Math.Max(0, weight);

    private static T[] Build<T>(Random random, string what, T[] results, int[] weights)
    {
        if (weights.Sum(w => (long)w) <= 0)
        {
            throw new StrategyScheduleException($"{what}: 权重总和必须大于 0 ({string.Join('/', weights)})");
        }

        return RandomUtility.GenerateWeightedShuffledSequence(results, weights, Length, random);
    }
}
