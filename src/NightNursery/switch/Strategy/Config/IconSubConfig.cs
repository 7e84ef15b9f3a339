namespace TarvoloPCC.Strategy.Config;

/// <summary>Weights of self-rendered against host-template native icons.</summary>
public sealed class IconSubConfig
{
    public int SELF { get; set; }

    public int TEMPLATE { get; set; }
}
