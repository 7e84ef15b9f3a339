using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Between two native icons: starts the next wait at once.</summary>
public sealed class StrategyNativeIconIdleState : AdStrategyState
{
    protected override void OnEnter(IFsm<AdComponent> fsm) => ChangeState<StrategyNativeIconTimingState>(fsm);
}
