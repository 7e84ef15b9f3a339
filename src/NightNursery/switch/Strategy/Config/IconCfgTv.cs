namespace TarvoloPCC.Strategy.Config;

/// <summary>Configuration of the rotating native icons.</summary>
public sealed class IconCfgTv : IStrategyConfig
{
    public IconConfig? ICON { get; set; }
}
