using TarvoloPCC.Strategy;
using TarvoloPCC.Strategy.Config;

namespace TarvoloGame;

/// <summary>
/// What the switch needs from the ad component: the target platform and the host's answers that
/// shape the request and the built-in response, and the six strategy slots it fills. The ad
/// component implements it; tests give a small fake.
/// </summary>
public interface ISwitchAdBridge
{
    GamePlatform CurrentGamePlatformType { get; }

    bool IsMiniGame { get; }

    bool InitAdSdkAtFirst();

    string GetGameId();

    StrategyItemObj<TimerCfgTv>? StrategyTimer { get; set; }

    StrategyItemObj<SwitchCfgTv>? StrategySwitch { get; set; }

    StrategyItemObj<BannerCfgTv>? StrategyBanner { get; set; }

    StrategyItemObj<IconCfgTv>? StrategyIcon { get; set; }

    StrategyItemObj<NativeRepopCfgTv>? StrategyNativeRepop { get; set; }

    StrategyItemObj<NoAdsCfgTv>? StrategyNoAds { get; set; }
}
