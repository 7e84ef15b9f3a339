using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// At a switch point: clears whatever interstitial is still up, shows the next one of the schedule
/// and starts the cool-down, which runs even when the full ad-free state suppressed the ad.
/// </summary>
public sealed class StrategySwitchShowState : SwitchProportionShowState
{
    protected override string MachineName => "StrategySwitchFsm";

    public void ShowStrategyAdByRatio()
    {
        if (Ad.IsNoAdsState(NoAdsStateTv.Full))
        {
            return;
        }

        ShowNextByRatio();
    }

    protected override void OnEnter(IFsm<AdComponent> fsm)
    {
        Ad.HideNativeAd(true, StrategyAdType.NATIVE_INS);
        Ad.HideInterstitialAd(true);
        ShowStrategyAdByRatio();
        ChangeState<StrategySwitchCdState>(fsm);
    }
}
