using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Between two banners: starts the next wait at once.</summary>
public sealed class StrategyBannerIdleState : AdStrategyState
{
    protected override void OnEnter(IFsm<AdComponent> fsm) => ChangeState<StrategyBannerTimingState>(fsm);
}
