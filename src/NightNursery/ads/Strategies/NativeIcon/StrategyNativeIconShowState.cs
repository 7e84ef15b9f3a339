/*
 * Requests one native icon on each entry and returns at once to the idle state, which starts the
 * next wait. The sub-kind and clickable schedules are built when the machine is created and
 * rebuilt on entry once used up. One index walks both, so they are always replaced together.
 */
using Framework.StateMachines;
using TarvoloPCC;
using TarvoloPCC.Strategy.Config;

namespace TarvoloGame;

/// <summary>Requests the next native icon of the schedule (the icon item's ratio has nothing to choose between).</summary>
public sealed class StrategyNativeIconShowState : AdStrategyState
{
    private StrategySubAdType[] m_NativeIconAdSequence = [];
    private bool[] m_NativeIconClickableSequence = [];
    private int m_NativeIconAdIndex;

    private IconCfgTv Config => Ad.StrategyIcon?.cfg
        ?? throw new StrategyScheduleException("StrategyNativeIconFsm: there is no ICON item");

    protected override void OnInit(IFsm<AdComponent> fsm)
    {
        // Has to come first, since Config goes through Ad, which throws until the base has stored
        // the owner.
        base.OnInit(fsm);
        InitSequences(Config);
    }

    protected override void OnEnter(IFsm<AdComponent> fsm)
    {
        // Checked before the draw, so a used-up schedule is replaced only when another icon is
        // due.
        if (m_NativeIconAdIndex >= m_NativeIconAdSequence.Length)
        {
            InitSequences(Config);
        }

        Ad.ShowNativeIconAd(false, m_NativeIconAdSequence[m_NativeIconAdIndex], StrategyType.ICON, m_NativeIconClickableSequence[m_NativeIconAdIndex]);
        m_NativeIconAdIndex++;
        ChangeState<StrategyNativeIconIdleState>(fsm);
    }

    private void InitSequences(IconCfgTv config)
    {
        var icon = config.ICON;
        // Missing weights count as 0 on both sides; whether such a pair is usable is left to
        // Weighted.
        m_NativeIconAdSequence = StrategySchedules.Weighted(Ad.Random, "ICON.sub", StrategySubAdType.SELF, icon?.sub?.SELF ?? 0, StrategySubAdType.TEMPLATE, icon?.sub?.TEMPLATE ?? 0);
        m_NativeIconClickableSequence = StrategySchedules.Clickable(Ad.Random, GetAdClickable(), icon?.ctr ?? 0);
        m_NativeIconAdIndex = 0;
    }

    internal override string? UpcomingAds(int count) => Upcoming(m_NativeIconAdSequence, m_NativeIconAdIndex, count);
}
