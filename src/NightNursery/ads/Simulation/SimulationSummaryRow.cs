using TarvoloPCC;

namespace TarvoloGame;

/// <summary>The shows of one strategy and kind in one simulated hour (0 is the first).</summary>
public sealed record SimulationSummaryRow(int Hour, StrategyType Strategy, StrategyAdType Kind, int Shows, int ClickableShows)
{
    public double ClickableShare => Shows == 0 ? 0 : (double)ClickableShows / Shows;
}
