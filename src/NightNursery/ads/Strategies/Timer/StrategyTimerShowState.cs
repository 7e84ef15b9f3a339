/*
 * Entering the state requests one ad and moves straight on to the showing state, without waiting
 * for the ad itself. The kind comes from a shuffled 20-entry schedule, and a rewarded video takes
 * its clickable flag from a second schedule with its own index. OnInit builds both from the TIMER
 * item, and each is built anew when its index reaches the end.
 */
using Framework.StateMachines;
using TarvoloPCC;
using TarvoloPCC.Strategy.Config;

namespace TarvoloGame;

/// <summary>
/// Requests one timer ad: a rewarded video that grants nothing, an interstitial or a native
/// interstitial, in the timer item's proportions. Nothing is hidden first.
/// </summary>
public sealed class StrategyTimerShowState : StrategyInterstitialAdStateBase
{
    /// <summary>The reward label of timer-strategy videos; it grants nothing.</summary>
    public const string TimerRewardItem = "useless";

    private StrategyAdType[] m_AllAdSequence = [];
    private int m_SeqIndex;
    private bool[] m_RewardAdClickableSequence = [];
    private int m_RewardAdIndex;

    private TimerCfgTv Config => Ad.StrategyTimer?.cfg
        ?? throw new StrategyScheduleException("StrategyTimerFsm: there is no TIMER item");

    public void InitAllAdSequence(TimerCfgTv config)
    {
        ArgumentNullException.ThrowIfNull(config);
        // A kind missing from the configuration counts as ratio 0. Ratios of 1, 1 and 2 give 5, 5
        // and 10 of the 20 entries; if no ratio is above 0, Weighted throws and the old schedule
        // and index stay.
        m_AllAdSequence = StrategySchedules.Weighted(
            Ad.Random,
            "TIMER ratio",
            StrategyAdType.REWARD,
            config.REWARD?.ratio ?? 0,
            StrategyAdType.INS,
            config.INS?.ratio ?? 0,
            StrategyAdType.NATIVE_INS,
            config.NATIVE_INS?.ratio ?? 0);
        m_SeqIndex = 0;
    }

    public void ShowStrategyAdByRatio()
    {
        var config = Config;
        if (m_SeqIndex >= m_AllAdSequence.Length)
        {
            InitAllAdSequence(config);
        }

        switch (m_AllAdSequence[m_SeqIndex])
        {
            case StrategyAdType.NATIVE_INS:
                ShowNextNativeInterstitial(config, true, StrategyType.TIMER);
                break;
            case StrategyAdType.INS:
                ShowNextInterstitial(config, true, StrategyType.TIMER);
                break;
            // REWARD is the only other kind the schedule is built from.
            default:
                ShowNextRewardedVideo(config);
                break;
        }

        // Moved on only after the request returns, so a request that throws leaves the same entry
        // next in line.
        m_SeqIndex++;
    }

    protected override void OnInit(IFsm<AdComponent> fsm)
    {
        base.OnInit(fsm);
        var config = Config;
        InitAllAdSequence(config);
        InitInterstitialSchedules(config, config.INS?.ratio ?? 0, config.NATIVE_INS?.ratio ?? 0);
        InitRewardAdSequence(config);
    }

    protected override void OnEnter(IFsm<AdComponent> fsm)
    {
        ShowStrategyAdByRatio();
        ChangeState<StrategyTimerShowingState>(fsm);
    }

    private void InitRewardAdSequence(TimerCfgTv config)
    {
        // With a ctr of 30, 6 of the 20 entries carry GetAdClickable's answer and 14 are false.
        // That answer is read once per schedule, so a change in it shows only after the next
        // rebuild.
        m_RewardAdClickableSequence = StrategySchedules.Clickable(Ad.Random, GetAdClickable(), config.REWARD?.ctr ?? 0);
        m_RewardAdIndex = 0;
    }

    private void ShowNextRewardedVideo(TimerCfgTv config)
    {
        if (m_RewardAdIndex >= m_RewardAdClickableSequence.Length)
        {
            InitRewardAdSequence(config);
        }

        Ad.ShowRewardedVideoAd(TimerRewardItem, StrategyType.TIMER, m_RewardAdClickableSequence[m_RewardAdIndex]);
        m_RewardAdIndex++;
    }

    internal override string? UpcomingAds(int count) => Upcoming(m_AllAdSequence, m_SeqIndex, count);
}
