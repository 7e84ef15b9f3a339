using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>A banner has been requested; the banner stays up and the next wait begins.</summary>
public sealed class StrategyBannerShowingState : AdStrategyState
{
    protected override void OnEnter(IFsm<AdComponent> fsm) => ChangeState<StrategyBannerIdleState>(fsm);
}
