namespace TarvoloPCC.Strategy.Config;

/// <summary>Native banners: clickable percentage, self/template weights and the kind's weight.</summary>
public sealed class NativeBanConfig
{
    public int ctr { get; set; }

    public NativeBanSubConfig? sub { get; set; }

    public int ratio { get; set; }
}
