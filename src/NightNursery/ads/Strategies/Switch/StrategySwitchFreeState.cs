/*
 * Keeps the state machine only from OnEnter to OnLeave, so ChangeToShowState moves on to the show
 * state while this state is current and otherwise does nothing.
 */
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Waits for the game to pass a switch point.</summary>
public sealed class StrategySwitchFreeState : AdStrategyState
{
    private IFsm<AdComponent>? m_Fsm;

    public void ChangeToShowState()
    {
        if (m_Fsm is { } fsm)
        {
            ChangeState<StrategySwitchShowState>(fsm);
        }
    }

    protected override void OnEnter(IFsm<AdComponent> fsm) => m_Fsm = fsm;

    protected override void OnLeave(IFsm<AdComponent> fsm, bool isShutdown) => m_Fsm = null;
}
