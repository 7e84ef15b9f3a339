using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// Shows one interstitial or native interstitial, in the switch strategy's proportions and under
/// its type, and goes straight back to waiting: the whole round trip happens inside the request.
/// </summary>
public sealed class StrategyNormalInsAdShowState : SwitchProportionShowState
{
    protected override string MachineName => "StrategyNormalInsAdFsm";

    public void ShowStrategyAdByRatio() => ShowNextByRatio();

    protected override void OnEnter(IFsm<AdComponent> fsm)
    {
        Ad.HideNativeAd(false, StrategyAdType.NATIVE_INS);
        Ad.HideInterstitialAd(false);
        ShowStrategyAdByRatio();
        ChangeState<StrategyNormalInsAdFreeState>(fsm);
    }
}
