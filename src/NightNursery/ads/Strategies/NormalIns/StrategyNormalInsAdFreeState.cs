/*
 * Keeps the machine only while this state is current, so ChangeToShowState can start a show from
 * outside and does nothing before entry or after leaving.
 */
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Waits for the game to ask for an interstitial.</summary>
public sealed class StrategyNormalInsAdFreeState : StrategyInterstitialAdStateBase
{
    private IFsm<AdComponent>? m_Fsm;

    public void ChangeToShowState()
    {
        if (m_Fsm is { } fsm)
        {
            ChangeState<StrategyNormalInsAdShowState>(fsm);
        }
    }

    protected override void OnEnter(IFsm<AdComponent> fsm) => m_Fsm = fsm;

    protected override void OnLeave(IFsm<AdComponent> fsm, bool isShutdown) => m_Fsm = null;
}
