using Engine.Diagnostics;
using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// The offer is due: opens the no-ads form with this state as its user data and waits for the form
/// to close, then follows whatever the player earned meanwhile.
/// </summary>
public sealed class StrategyNoAdsTipsState : AdStrategyState
{
    private IFsm<AdComponent>? m_Owner;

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
        if (!Ad.OpenNoAdsTipsForm(this))
        {
            // Without the form nobody could ever close it; the countdown starts again instead of hanging here.
            Log.Warning("The no-ads offer cannot be opened; it is offered again after the next wait.");
            ChangeState<StrategyNoAdsInactiveState>(fsm);
        }
    }

    protected override void OnLeave(IFsm<AdComponent> fsm, bool isShutdown) => m_Owner = null;
}
