using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>Half ad-free: moves on to full when the bookkeeping does, back to inactive when the time is up.</summary>
public sealed class StrategyNoAdsHalfActiveState : AdStrategyState
{
    protected override void OnUpdate(IFsm<AdComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (Ad.IsNoAdsState(NoAdsStateTv.Full))
        {
            ChangeState<StrategyNoAdsFullActiveState>(fsm);
        }
        else if (Ad.RemainTimer <= 0f)
        {
            ChangeState<StrategyNoAdsInactiveState>(fsm);
        }
    }
}
