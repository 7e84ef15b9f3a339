namespace TarvoloPCC;

/// <summary>
/// Presentation of an ad kind: interstitials are full- or half-screen, native formats are rendered by
/// us or by a host template. Passed to the host by name.
/// </summary>
public enum StrategySubAdType
{
    NONE = 0,
    HALF = 1,
    FULL = 2,
    TEMPLATE = 3,
    SELF = 4,
    NATIVE_BAN = 5,
    NATIVE_INS = 6,
    NATIVE_INS_2_BANNER = 7,
}
