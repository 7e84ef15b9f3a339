/*
 * Reduces one strategy's show times, which must be in ascending order, to the count, minimum,
 * median and maximum of the gaps between neighbours.
 */
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>The game seconds between consecutive shows of one strategy.</summary>
public sealed record SimulationWaits(StrategyType Strategy, int Count, double Min, double Median, double Max)
{
    public static SimulationWaits Of(StrategyType strategy, IReadOnlyList<double> showTimes)
    {
        ArgumentNullException.ThrowIfNull(showTimes);
        // Sorting makes the first gap the minimum and the last the maximum: times 10, 40, 50, 100
        // give 10, 30, 50, median 30.
        var gaps = showTimes.Zip(showTimes.Skip(1), (a, b) => b - a).Order().ToArray();
        if (gaps.Length == 0)
        {
            return new SimulationWaits(strategy, 0, 0, 0, 0);
        }

        var mid = gaps.Length / 2;
        var median = gaps.Length % 2 == 1 ? gaps[mid] : (gaps[mid - 1] + gaps[mid]) / 2;
        return new SimulationWaits(strategy, gaps.Length, gaps[0], median, gaps[^1]);
    }
}
