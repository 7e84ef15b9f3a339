using Framework.StateMachines;
using TarvoloPCC;
using TarvoloPCC.Strategy.Config;

namespace TarvoloGame;

/// <summary>
/// At a switch point: clears whatever interstitial is still up, shows the next one of the schedule
/// and starts the cool-down, which runs even when the full ad-free state suppressed the ad.
/// </summary>
public sealed class StrategySwitchShowState : StrategyInterstitialAdStateBase
{
    private StrategyAdType[] m_AllAdSequence = [];
    private int m_SeqIndex;

    private SwitchCfgTv Config => Ad.StrategySwitch?.cfg
        ?? throw new StrategyScheduleException("StrategySwitchFsm: there is no SWITCH item");

    public void InitAllAdSequence(SwitchCfgTv config)
    {
        ArgumentNullException.ThrowIfNull(config);
        m_AllAdSequence = StrategySchedules.Weighted(Ad.Random, "SWITCH ratio", StrategyAdType.INS, config.INS?.ratio ?? 0, StrategyAdType.NATIVE_INS, config.NATIVE_INS?.ratio ?? 0);
        m_SeqIndex = 0;
    }

    public void ShowStrategyAdByRatio()
    {
        if (Ad.IsNoAdsState(NoAdsStateTv.Full))
        {
            return;
        }

        var config = Config;
        if (m_SeqIndex >= m_AllAdSequence.Length)
        {
            InitAllAdSequence(config);
        }

        if (m_AllAdSequence[m_SeqIndex] == StrategyAdType.NATIVE_INS)
        {
            ShowNextNativeInterstitial(config, false, StrategyType.SWITCH);
        }
        else
        {
            ShowNextInterstitial(config, false, StrategyType.SWITCH);
        }

        m_SeqIndex++;
    }

    protected override void OnInit(IFsm<AdComponent> fsm)
    {
        base.OnInit(fsm);
        var config = Config;
        InitAllAdSequence(config);
        InitInterstitialSchedules(config, config.INS?.ratio ?? 0, config.NATIVE_INS?.ratio ?? 0);
    }

    protected override void OnEnter(IFsm<AdComponent> fsm)
    {
        Ad.HideNativeAd(true, StrategyAdType.NATIVE_INS);
        Ad.HideInterstitialAd(true);
        ShowStrategyAdByRatio();
        ChangeState<StrategySwitchCdState>(fsm);
    }

    internal override string? UpcomingAds(int count) => Upcoming(m_AllAdSequence, m_SeqIndex, count);
}
