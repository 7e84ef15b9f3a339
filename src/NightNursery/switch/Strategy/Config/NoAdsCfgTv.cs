namespace TarvoloPCC.Strategy.Config;

/// <summary>Counts of completed no-ads rewarded videos at which the half and the full ad-free state begin.</summary>
public sealed class NoAdsCfgTv : IStrategyConfig
{
    public int FULL { get; set; }

    public int HALF { get; set; }
}
