using Engine.Diagnostics;
using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// The offer is due: opens the no-ads form with this state as its user data and waits for the form
/// to close, then follows whatever the player earned meanwhile. An offer that falls due during a
/// level waits for the level to end rather than cover the game.
/// </summary>
public sealed class StrategyNoAdsTipsState : AdStrategyState
{
    private IFsm<AdComponent>? m_Owner;
    private bool m_FormRequested;

    public void OnNoAdsTipsFormClosed()
    {
        if (m_Owner is not { } fsm)
        {
            return;
        }

        var stored = GameEntry.Setting.GetString(AdComponent.NoAdsStateSettingKey, nameof(NoAdsStateTv.None));
        switch (AdComponent.ParseNoAdsState(stored))
        {
            case NoAdsStateTv.Half:
                ChangeState<StrategyNoAdsHalfActiveState>(fsm);
                break;
            case NoAdsStateTv.Full:
                ChangeState<StrategyNoAdsFullActiveState>(fsm);
                break;
            default:
                ChangeState<StrategyNoAdsInactiveState>(fsm);
                break;
        }
    }

    protected override void OnEnter(IFsm<AdComponent> fsm)
    {
        m_Owner = fsm;
        m_FormRequested = false;
        OpenWhenOutOfLevel(fsm);
    }

    protected override void OnUpdate(IFsm<AdComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (!m_FormRequested)
        {
            OpenWhenOutOfLevel(fsm);
        }
    }

    protected override void OnLeave(IFsm<AdComponent> fsm, bool isShutdown) => m_Owner = null;

    private void OpenWhenOutOfLevel(IFsm<AdComponent> fsm)
    {
        if (Ad.IsGaming)
        {
            return;
        }

        m_FormRequested = true;
        if (!Ad.OpenNoAdsTipsForm(this))
        {
            // Without the form nobody could ever close it; the countdown starts again instead of hanging here.
            Log.Warning("The no-ads offer cannot be opened; it is offered again after the next wait.");
            ChangeState<StrategyNoAdsInactiveState>(fsm);
        }
    }
}
