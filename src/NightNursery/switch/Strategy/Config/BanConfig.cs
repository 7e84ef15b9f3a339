namespace TarvoloPCC.Strategy.Config;

/// <summary>Banners: clickable percentage and the kind's weight among the banner kinds.</summary>
public sealed class BanConfig
{
    public int ctr { get; set; }

    public BanSubConfig? sub { get; set; }

    public int ratio { get; set; }
}
