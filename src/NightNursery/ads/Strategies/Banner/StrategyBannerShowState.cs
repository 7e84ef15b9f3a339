/*
 * Picks and requests one banner each time the state is entered, then moves straight on to the
 * showing state. Three schedules drive the choice: one for the kind, and one per kind for its
 * details, each with its own index that advances only when it is used. OnInit builds them from the
 * BANNER item, and ShowStrategyAdByRatio rebuilds whichever has run out.
 */
using Framework.StateMachines;
using TarvoloPCC;
using TarvoloPCC.Strategy.Config;

namespace TarvoloGame;

/// <summary>
/// Requests the next banner of the schedule: a plain banner or a native banner. For a white user the
/// second kind is a plain banner too, so white users only ever see plain banners.
/// </summary>
public sealed class StrategyBannerShowState : AdStrategyState
{
    private StrategyAdType[] m_AllAdSequence = [];
    private int m_SeqIndex;
    /// <summary>
    /// Read together with the clickable schedule below at m_AdNativeIndex. Only this array's length
    /// is checked before a draw, so the two must be rebuilt together and the other must not be
    /// shorter.
    /// </summary>
    private StrategySubAdType[] m_AdNativeSequence = [];
    private bool[] m_AdNativeClickableSequence = [];
    private int m_AdNativeIndex;
    private bool[] m_AdBannerClickableSequence = [];
    private int m_AdBannerIndex;

    private BannerCfgTv Config => Ad.StrategyBanner?.cfg
        ?? throw new StrategyScheduleException("StrategyBannerFsm: there is no BANNER item");

    public void InitAllAdSequence(BannerCfgTv config)
    {
        ArgumentNullException.ThrowIfNull(config);
        // The cast carries the sub-kind's number over to the ad kind, so this depends on how the
        // two enums are numbered; renumbering either one changes what is drawn.
        var second = (StrategyAdType)(int)GetBannerAdSubType();
        m_AllAdSequence = StrategySchedules.Weighted(Ad.Random, "BANNER ratio", StrategyAdType.BAN, config.BAN?.ratio ?? 0, second, config.NATIVE_BAN?.ratio ?? 0);
        m_SeqIndex = 0;
    }

    /// <summary>
    /// From fresh schedules, drawing BAN, NATIVE_BAN, BAN leaves m_SeqIndex at 3, m_AdBannerIndex
    /// at 2 and m_AdNativeIndex at 1.
    /// </summary>
    public void ShowStrategyAdByRatio()
    {
        var config = Config;
        if (m_SeqIndex >= m_AllAdSequence.Length)
        {
            InitAllAdSequence(config);
        }

        if (m_AllAdSequence[m_SeqIndex] == StrategyAdType.NATIVE_BAN)
        {
            if (m_AdNativeIndex >= m_AdNativeSequence.Length)
            {
                InitNativeBannerSequences(config);
            }

            Ad.ShowNativeAd(false, false, StrategyAdType.NATIVE_BAN, StrategyType.BANNER, m_AdNativeSequence[m_AdNativeIndex], m_AdNativeClickableSequence[m_AdNativeIndex]);
            m_AdNativeIndex++;
        }
        else
        {
            if (m_AdBannerIndex >= m_AdBannerClickableSequence.Length)
            {
                InitBannerSequence(config);
            }

            Ad.ShowBannerAd(false, StrategyType.BANNER, m_AdBannerClickableSequence[m_AdBannerIndex]);
            m_AdBannerIndex++;
        }

        m_SeqIndex++;
    }

    protected override void OnInit(IFsm<AdComponent> fsm)
    {
        // Stores the owner that Ad returns; Config reads Ad and would throw if it came first.
        base.OnInit(fsm);
        var config = Config;
        InitAllAdSequence(config);
        // Native weights are read only when a native banner was drawn. If a later rebuild draws
        // the first one, the empty array counts as used up and is built then.
        if (Array.IndexOf(m_AllAdSequence, StrategyAdType.NATIVE_BAN) >= 0)
        {
            InitNativeBannerSequences(config);
        }

        InitBannerSequence(config);
    }

    protected override void OnEnter(IFsm<AdComponent> fsm)
    {
        ShowStrategyAdByRatio();
        ChangeState<StrategyBannerShowingState>(fsm);
    }

    private void InitNativeBannerSequences(BannerCfgTv config)
    {
        var native = config.NATIVE_BAN;
        m_AdNativeSequence = StrategySchedules.Weighted(Ad.Random, "NATIVE_BAN.sub", StrategySubAdType.SELF, native?.sub?.SELF ?? 0, StrategySubAdType.TEMPLATE, native?.sub?.TEMPLATE ?? 0);
        m_AdNativeClickableSequence = StrategySchedules.Clickable(Ad.Random, GetAdClickable(), native?.ctr ?? 0);
        m_AdNativeIndex = 0;
    }

    private void InitBannerSequence(BannerCfgTv config)
    {
        m_AdBannerClickableSequence = StrategySchedules.Clickable(Ad.Random, GetAdClickable(), config.BAN?.ctr ?? 0);
        m_AdBannerIndex = 0;
    }

    internal override string? UpcomingAds(int count) => Upcoming(m_AllAdSequence, m_SeqIndex, count);
}
