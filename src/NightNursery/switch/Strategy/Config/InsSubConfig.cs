namespace TarvoloPCC.Strategy.Config;

/// <summary>Weights of full-screen against half-screen interstitials; full-screen is only ever requested for users with the switch on.</summary>
public sealed class InsSubConfig
{
    public int FULL { get; set; }

    public int HALF { get; set; }
}
