namespace TarvoloPCC.Strategy.Config;

/// <summary>Rewarded videos: clickable percentage and the kind's weight among the timed kinds.</summary>
public sealed class RewardConfig
{
    public int ctr { get; set; }

    public int ratio { get; set; }
}
