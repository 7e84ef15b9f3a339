using TarvoloPCC;
using TarvoloPCC.Strategy.Config;

namespace TarvoloGame;

/// <summary>
/// Keeps the interstitial and native-interstitial schedules of a strategy that shows both: one
/// sub-kind schedule and one clickable schedule per kind, consumed together by one index.
/// </summary>
public abstract class StrategyInterstitialAdStateBase : AdStrategyState
{
    protected StrategySubAdType[] m_InterstitialAdSequence = [];
    protected bool[] m_InterstitialClickableSequence = [];
    protected int m_InterstitialAdIndex;
    protected StrategySubAdType[] m_NativeInsAdSequence = [];
    protected bool[] m_NativeInsClickableSequence = [];
    protected int m_NativeInsAdIndex;

    public void InitInterstitialAdSequence<T>(T config)
        where T : IStrategyConfig
    {
        var ins = config switch
        {
            TimerCfgTv timer => timer.INS,
            SwitchCfgTv change => change.INS,
            _ => null,
        };
        var (ctr, full, half) = ins is null ? (0, 0, 100) : (ins.ctr, ins.sub?.FULL ?? 0, ins.sub?.HALF ?? 0);
        m_InterstitialAdSequence = StrategySchedules.Weighted(Ad.Random, "INS.sub", GetInsAdSubType(), full, StrategySubAdType.HALF, half);
        m_InterstitialClickableSequence = StrategySchedules.Clickable(Ad.Random, GetAdClickable(), ctr);
        m_InterstitialAdIndex = 0;
    }

    public void InitNativeInsAdSequence<T>(T config)
        where T : IStrategyConfig
    {
        var native = config switch
        {
            TimerCfgTv timer => timer.NATIVE_INS,
            SwitchCfgTv change => change.NATIVE_INS,
            _ => null,
        };
        var (ctr, self, template) = native is null ? (0, 0, 100) : (native.ctr, native.sub?.SELF ?? 0, native.sub?.TEMPLATE ?? 0);
        m_NativeInsAdSequence = StrategySchedules.Weighted(Ad.Random, "NATIVE_INS.sub", StrategySubAdType.SELF, self, StrategySubAdType.TEMPLATE, template);
        m_NativeInsClickableSequence = StrategySchedules.Clickable(Ad.Random, GetAdClickable(), ctr);
        m_NativeInsAdIndex = 0;
    }

    /// <summary>
    /// Builds the schedules of the kinds the strategy can draw; a kind without weight is never shown,
    /// so its own weights are not asked to make sense.
    /// </summary>
    protected void InitInterstitialSchedules<T>(T config, int insRatio, int nativeInsRatio)
        where T : IStrategyConfig
    {
        if (StrategySchedules.Takes(insRatio))
        {
            InitInterstitialAdSequence(config);
        }

        if (StrategySchedules.Takes(nativeInsRatio))
        {
            InitNativeInsAdSequence(config);
        }
    }

    /// <summary>Requests the next interstitial of the schedule, rebuilding it when used up; a refused show still uses its entry.</summary>
    protected void ShowNextInterstitial<T>(T config, bool isLimit, StrategyType strategyType)
        where T : IStrategyConfig
    {
        if (m_InterstitialAdIndex >= m_InterstitialAdSequence.Length)
        {
            InitInterstitialAdSequence(config);
        }

        Ad.ShowInterstitialAd(isLimit, strategyType, m_InterstitialAdSequence[m_InterstitialAdIndex], m_InterstitialClickableSequence[m_InterstitialAdIndex], false);
        m_InterstitialAdIndex++;
    }

    protected void ShowNextNativeInterstitial<T>(T config, bool isLimit, StrategyType strategyType)
        where T : IStrategyConfig
    {
        if (m_NativeInsAdIndex >= m_NativeInsAdSequence.Length)
        {
            InitNativeInsAdSequence(config);
        }

        Ad.ShowNativeAd(isLimit, false, StrategyAdType.NATIVE_INS, strategyType, m_NativeInsAdSequence[m_NativeInsAdIndex], m_NativeInsClickableSequence[m_NativeInsAdIndex]);
        m_NativeInsAdIndex++;
    }
}
