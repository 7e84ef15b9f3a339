using TarvoloPCC;
using TarvoloPCC.Strategy;
using TarvoloPCC.Strategy.Config;

namespace TarvoloGame;

/// <summary>
/// The six strategy wrappers of one document, built all together before any is handed over, so a
/// document with one bad item changes nothing on the ad component.
/// </summary>
internal sealed record SwitchStrategies(
    StrategyItemObj<TimerCfgTv> Timer,
    StrategyItemObj<SwitchCfgTv> Switch,
    StrategyItemObj<BannerCfgTv> Banner,
    StrategyItemObj<IconCfgTv> Icon,
    StrategyItemObj<NativeRepopCfgTv> NativeRepop,
    StrategyItemObj<NoAdsCfgTv> NoAds)
{
    /// <exception cref="ArgumentNullException">The list is absent.</exception>
    /// <exception cref="ArgumentException">An item is of another type.</exception>
    /// <exception cref="StrategyDataException">An item is missing or its configuration cannot be parsed.</exception>
    public static SwitchStrategies Build(List<StrategyItemTv?>? stl)
    {
        ArgumentNullException.ThrowIfNull(stl);
        return new SwitchStrategies(
            StrategyItemObj<TimerCfgTv>.Find(stl, StrategyType.TIMER),
            StrategyItemObj<SwitchCfgTv>.Find(stl, StrategyType.SWITCH),
            StrategyItemObj<BannerCfgTv>.Find(stl, StrategyType.BANNER),
            StrategyItemObj<IconCfgTv>.Find(stl, StrategyType.ICON),
            StrategyItemObj<NativeRepopCfgTv>.Find(stl, StrategyType.NATIVE_REPOP),
            StrategyItemObj<NoAdsCfgTv>.Find(stl, StrategyType.NO_ADS));
    }

    /// <summary>Hands the wrappers to the ad component in the order the strategies are listed.</summary>
    public void AssignTo(ISwitchAdBridge ad)
    {
        ad.StrategyTimer = Timer;
        ad.StrategySwitch = Switch;
        ad.StrategyBanner = Banner;
        ad.StrategyIcon = Icon;
        ad.StrategyNativeRepop = NativeRepop;
        ad.StrategyNoAds = NoAds;
    }
}
