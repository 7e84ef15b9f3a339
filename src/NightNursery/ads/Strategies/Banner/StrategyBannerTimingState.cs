using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// Waits the banner interval of the user's kind give or take the fluctuation. The wait stands still
/// while a level is played, so a fresh banner never replaces the one beside the game mid-level.
/// </summary>
public sealed class StrategyBannerTimingState : StrategyTimingStateBase
{
    protected override void OnEnter(IFsm<AdComponent> fsm)
    {
        var strategy = Ad.StrategyBanner;
        if (strategy is null)
        {
            ChangeState<StrategyBannerFreeState>(fsm);
        }
        else if (Ad.SwitchEnable)
        {
            BeginWait(strategy.intervalB);
        }
        else if (strategy.useWhiteInterval)
        {
            BeginWait(strategy.intervalW);
        }
        else
        {
            ChangeState<StrategyBannerFreeState>(fsm);
        }
    }

    protected override void OnUpdate(IFsm<AdComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (Ad.IsGaming || !AdvanceWait(elapseSeconds))
        {
            return;
        }

        if (Ad.IsNoAdsState(NoAdsStateTv.Full))
        {
            ChangeState<StrategyBannerIdleState>(fsm);
        }
        else
        {
            ChangeState<StrategyBannerShowState>(fsm);
        }
    }
}
