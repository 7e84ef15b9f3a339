namespace TarvoloPCC.Strategy.Config;

/// <summary>Native icons: clickable percentage, self/template weights and the kind's weight.</summary>
public sealed class IconConfig
{
    public int ctr { get; set; }

    public IconSubConfig? sub { get; set; }

    public int ratio { get; set; }
}
