using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>Waits intervalB give or take the fluctuation; unlike banners the icon rotates during levels too.</summary>
public sealed class StrategyNativeIconTimingState : StrategyTimingStateBase
{
    protected override void OnEnter(IFsm<AdComponent> fsm) => BeginWait(Ad.StrategyIcon?.intervalB ?? 0);

    protected override void OnUpdate(IFsm<AdComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (!AdvanceWait(elapseSeconds))
        {
            return;
        }

        if (Ad.IsNoAdsState(NoAdsStateTv.Full))
        {
            ChangeState<StrategyNativeIconIdleState>(fsm);
        }
        else
        {
            ChangeState<StrategyNativeIconShowState>(fsm);
        }
    }
}
