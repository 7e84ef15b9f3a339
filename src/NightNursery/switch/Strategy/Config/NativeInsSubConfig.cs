namespace TarvoloPCC.Strategy.Config;

/// <summary>Weights of self-rendered against host-template native interstitials.</summary>
public sealed class NativeInsSubConfig
{
    public int SELF { get; set; }

    public int TEMPLATE { get; set; }
}
