using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// Waits intervalB give or take the fluctuation. The wait stands still while the no-ads offer is
/// open; a wait that ends inside an ad-free period skips its ad instead of saving it up.
/// </summary>
public sealed class StrategyTimerTimingState : StrategyTimingStateBase
{
    protected override void OnEnter(IFsm<AdComponent> fsm) => BeginWait(Ad.StrategyTimer?.intervalB ?? 0);

    protected override void OnUpdate(IFsm<AdComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (Ad.IsNoAdsTipsShowing || !AdvanceWait(elapseSeconds))
        {
            return;
        }

        if (Ad.IsNoAdsState(NoAdsStateTv.None))
        {
            ChangeState<StrategyTimerShowState>(fsm);
        }
        else
        {
            ChangeState<StrategyTimerIdleState>(fsm);
        }
    }
}
