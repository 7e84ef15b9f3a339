using System.Globalization;

namespace TarvoloPCC.Strategy;

/// <summary>One strategy as the server sends it; its configuration arrives as JSON inside a string.</summary>
public sealed class StrategyItemTv
{
    public int gameId { get; set; }

    /// <summary>The name of a <see cref="StrategyType"/> value, matched exactly and case-sensitively.</summary>
    public string? strategyType { get; set; }

    /// <summary>Only exactly 1 switches the strategy on.</summary>
    public int enable { get; set; }

    /// <summary>Seconds between shows for users with the switch on (no-ads: idle seconds before the offer).</summary>
    public int intervalB { get; set; }

    /// <summary>Seconds between shows for white users, when <see cref="useWhiteInterval"/> allows them.</summary>
    public int intervalW { get; set; }

    /// <summary>Only exactly 1 lets the strategy run for white users.</summary>
    public int useWhiteInterval { get; set; }

    /// <summary>JSON text of the per-type configuration.</summary>
    public string? config { get; set; }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "GameId: {0}, StrategyType: {1}, Enable: {2}, IntervalB: {3}, IntervalW: {4}, UseWhiteInterval: {5}, Config: {6}",
            gameId,
            strategyType,
            enable,
            intervalB,
            intervalW,
            useWhiteInterval,
            config);
}
