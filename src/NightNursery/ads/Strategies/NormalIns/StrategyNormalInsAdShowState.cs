using Framework.StateMachines;
using TarvoloPCC;
using TarvoloPCC.Strategy.Config;

namespace TarvoloGame;

/// <summary>
/// Shows one interstitial or native interstitial, in the switch strategy's proportions and under
/// its type, and goes straight back to waiting: the whole round trip happens inside the request.
/// </summary>
public sealed class StrategyNormalInsAdShowState : StrategyInterstitialAdStateBase
{
    private StrategyAdType[] m_AllAdSequence = [];
    private int m_SeqIndex;

    private SwitchCfgTv Config => Ad.StrategySwitch?.cfg
        ?? throw new StrategyScheduleException("StrategyNormalInsAdFsm: there is no SWITCH item to take the interstitials' proportions from");

    public void InitAllAdSequence(SwitchCfgTv config)
    {
        ArgumentNullException.ThrowIfNull(config);
        m_AllAdSequence = StrategySchedules.Weighted(Ad.Random, "SWITCH ratio", StrategyAdType.INS, config.INS?.ratio ?? 0, StrategyAdType.NATIVE_INS, config.NATIVE_INS?.ratio ?? 0);
        m_SeqIndex = 0;
    }

    public void ShowStrategyAdByRatio()
    {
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
        Ad.HideNativeAd(false, StrategyAdType.NATIVE_INS);
        Ad.HideInterstitialAd(false);
        ShowStrategyAdByRatio();
        ChangeState<StrategyNormalInsAdFreeState>(fsm);
    }

    internal override string? UpcomingAds(int count) => Upcoming(m_AllAdSequence, m_SeqIndex, count);
}
