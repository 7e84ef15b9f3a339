namespace TarvoloPCC.Strategy.Config;

/// <summary>
/// Marks the top-level configuration of one strategy type, so a strategy item wrapper can only be
/// built over a record that is meant to be read from an item's <c>config</c> text.
/// </summary>
public interface IStrategyConfig
{
}
