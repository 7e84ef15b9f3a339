using Framework.StateMachines;
using TarvoloPCC;
using TarvoloPCC.Strategy.Config;

namespace TarvoloGame;

/// <summary>
/// A show state that picks interstitial or native interstitial in the SWITCH item's proportions,
/// shown under the SWITCH type: the switch points and the game's own interstitial requests share it.
/// </summary>
public abstract class SwitchProportionShowState : StrategyInterstitialAdStateBase
{
    private StrategyAdType[] m_AllAdSequence = [];
    private int m_SeqIndex;

    /// <summary>The machine's name, for the message when the document has no SWITCH item.</summary>
    protected abstract string MachineName { get; }

    private SwitchCfgTv Config => Ad.StrategySwitch?.cfg
        ?? throw new StrategyScheduleException($"{MachineName}: there is no SWITCH item to take the interstitials' proportions from");

    public void InitAllAdSequence(SwitchCfgTv config)
    {
        ArgumentNullException.ThrowIfNull(config);
        m_AllAdSequence = StrategySchedules.Weighted(Ad.Random, "SWITCH ratio", StrategyAdType.INS, config.INS?.ratio ?? 0, StrategyAdType.NATIVE_INS, config.NATIVE_INS?.ratio ?? 0);
        m_SeqIndex = 0;
    }

    internal override string? UpcomingAds(int count) => Upcoming(m_AllAdSequence, m_SeqIndex, count);

    protected override void OnInit(IFsm<AdComponent> fsm)
    {
        base.OnInit(fsm);
        var config = Config;
        InitAllAdSequence(config);
        InitInterstitialSchedules(config, config.INS?.ratio ?? 0, config.NATIVE_INS?.ratio ?? 0);
    }

    /// <summary>Shows the next kind of the proportion schedule, building a new one when it is used up.</summary>
    protected void ShowNextByRatio()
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
}
