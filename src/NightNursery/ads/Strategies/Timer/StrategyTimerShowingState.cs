using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>
/// A timer ad has been requested. The next wait starts at once rather than when the ad closes; it
/// counts game seconds, so an ad that pauses the game holds the wait too.
/// </summary>
public sealed class StrategyTimerShowingState : AdStrategyState
{
    protected override void OnEnter(IFsm<AdComponent> fsm) => ChangeState<StrategyTimerIdleState>(fsm);
}
