namespace TarvoloPCC.Strategy.Config;

/// <summary>Interstitials: clickable percentage, full/half weights and the weight among the strategy's kinds.</summary>
public sealed class InsConfig
{
    /// <summary>Percentage (0 to 100) of shows requested with the clickable flag; white users never get a clickable show.</summary>
    public int ctr { get; set; }

    public InsSubConfig? sub { get; set; }

    /// <summary>Weight of this kind among the kinds of the same strategy; weights need not add up to 100.</summary>
    public int ratio { get; set; }
}
