namespace TarvoloPCC.Strategy.Config;

/// <summary>Configuration of the rotating banners.</summary>
public sealed class BannerCfgTv : IStrategyConfig
{
    public BanConfig? BAN { get; set; }

    public NativeBanConfig? NATIVE_BAN { get; set; }
}
