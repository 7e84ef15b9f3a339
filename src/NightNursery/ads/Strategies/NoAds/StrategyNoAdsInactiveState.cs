using Framework.StateMachines;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// No ad-free time: counts game seconds towards the offer, and follows the bookkeeping into an
/// ad-free state as soon as it gets there.
/// </summary>
public sealed class StrategyNoAdsInactiveState : AdStrategyState
{
    private float m_Timer;
    private float m_Cd;

    public float Timer => m_Timer;

    protected override void OnEnter(IFsm<AdComponent> fsm)
    {
        m_Timer = 0f;
        m_Cd = Ad.StrategyNoAds?.intervalB ?? 0;
        FollowBookkeeping(fsm);
    }

    protected override void OnUpdate(IFsm<AdComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        // A frame that moves no game time does not count, so even an interval of 0 waits for play.
        if (FollowBookkeeping(fsm) || elapseSeconds <= 0f)
        {
            return;
        }

        m_Timer += elapseSeconds;
        if (m_Cd <= m_Timer)
        {
            m_Timer = 0f;
            ChangeState<StrategyNoAdsTipsState>(fsm);
        }
    }

    private bool FollowBookkeeping(IFsm<AdComponent> fsm)
    {
        if (Ad.IsNoAdsState(NoAdsStateTv.Full))
        {
            ChangeState<StrategyNoAdsFullActiveState>(fsm);
            return true;
        }

        if (Ad.IsNoAdsState(NoAdsStateTv.Half))
        {
            ChangeState<StrategyNoAdsHalfActiveState>(fsm);
            return true;
        }

        return false;
    }
}
