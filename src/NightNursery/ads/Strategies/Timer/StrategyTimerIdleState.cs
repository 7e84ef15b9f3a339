using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Between two timer ads: starts the next wait at once.</summary>
public sealed class StrategyTimerIdleState : AdStrategyState
{
    protected override void OnEnter(IFsm<AdComponent> fsm) => ChangeState<StrategyTimerTimingState>(fsm);
}
