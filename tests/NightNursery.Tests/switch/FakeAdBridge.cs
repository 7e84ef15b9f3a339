/*
 * Supplies the switch code with fixed platform answers given at construction and keeps the
 * strategies assigned to it in plain properties. Tests can then inspect those slots, which start
 * as null, without a real ad component.
 */
using TarvoloGame;
using TarvoloPCC.Strategy;
using TarvoloPCC.Strategy.Config;

namespace NightNursery.Tests.Switch;

/// <summary>The ad component's side of the switch: a platform and the strategy slots, recorded.</summary>
internal sealed class FakeAdBridge(GamePlatform platform, bool initAdSdkAtFirst = false, string gameId = SwitchRig.GameId) : ISwitchAdBridge
{
    public GamePlatform CurrentGamePlatformType { get; } = platform;

    /// <summary>
    /// Everything except the three native platforms counts as a mini game, including a platform
    /// value added later.
    /// </summary>
    public bool IsMiniGame => CurrentGamePlatformType is not (GamePlatform.Android or GamePlatform.IOS or GamePlatform.HarmonyOS);

    public bool InitAdSdkAtFirst() => initAdSdkAtFirst;

    public string GetGameId() => gameId;

    public StrategyItemObj<TimerCfgTv>? StrategyTimer { get; set; }

    public StrategyItemObj<SwitchCfgTv>? StrategySwitch { get; set; }

    public StrategyItemObj<BannerCfgTv>? StrategyBanner { get; set; }

    public StrategyItemObj<IconCfgTv>? StrategyIcon { get; set; }

    public StrategyItemObj<NativeRepopCfgTv>? StrategyNativeRepop { get; set; }

    public StrategyItemObj<NoAdsCfgTv>? StrategyNoAds { get; set; }

    /// <summary>
    /// Stays false until the last of the six slots is filled, so a partly applied response does not
    /// count.
    /// </summary>
    public bool HasAllStrategies =>
        StrategyTimer is not null && StrategySwitch is not null && StrategyBanner is not null
        && StrategyIcon is not null && StrategyNativeRepop is not null && StrategyNoAds is not null;
}
