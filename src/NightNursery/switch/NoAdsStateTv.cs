namespace TarvoloPCC;

/// <summary>The ad-free states; the names are also what the ad settings store.</summary>
public enum NoAdsStateTv
{
    None = 0,
    Half = 1,
    Full = 2,
}
