namespace TarvoloPCC.Strategy.Config;

/// <summary>
/// The host-requested rewarded video has nothing to configure; its item's <c>config</c> text is
/// never parsed, so whatever the server puts there cannot break it.
/// </summary>
public sealed class NativeRepopCfgTv : IStrategyConfig
{
}
