namespace TarvoloPCC;

/// <summary>
/// The advertising strategies. The value names travel as text (the server writes item types by name,
/// the host bridge passes them by name), so renaming a value breaks the wire format.
/// </summary>
public enum StrategyType
{
    /// <summary>Ad requests that belong to no strategy.</summary>
    NONE = 0,
    TIMER = 1,
    SWITCH = 2,
    BANNER = 3,
    ICON = 4,
    /// <summary>Rewarded video on the host's request; the item's own intervals are not read.</summary>
    NATIVE_REPOP = 5,
    NO_ADS = 6,
}
