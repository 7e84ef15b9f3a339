namespace TarvoloPCC.Strategy.Config;

/// <summary>Weights of self-rendered against host-template native banners.</summary>
public sealed class NativeBanSubConfig
{
    public int SELF { get; set; }

    public int TEMPLATE { get; set; }
}
