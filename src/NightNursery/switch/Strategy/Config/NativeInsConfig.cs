namespace TarvoloPCC.Strategy.Config;

/// <summary>Native interstitials: clickable percentage, self/template weights and the kind's weight.</summary>
public sealed class NativeInsConfig
{
    public int ctr { get; set; }

    public NativeInsSubConfig? sub { get; set; }

    public int ratio { get; set; }
}
