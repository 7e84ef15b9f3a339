using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Fully ad-free until the period that began at half ends.</summary>
public sealed class StrategyNoAdsFullActiveState : AdStrategyState
{
    protected override void OnUpdate(IFsm<AdComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (Ad.RemainTimer <= 0f)
        {
            ChangeState<StrategyNoAdsInactiveState>(fsm);
        }
    }
}
