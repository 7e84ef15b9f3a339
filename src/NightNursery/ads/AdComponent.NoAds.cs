using System.Globalization;
using Engine.Diagnostics;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// The no-ads bookkeeping: videos watched, the ad-free state and its end. The end is kept as a
/// calendar time so that time spent with the application closed counts too.
/// </summary>
public sealed partial class AdComponent
{
    public const string NoAdsStateSettingKey = "Setting.noAdsState";
    public const string NoAdsVideoCountSettingKey = "Setting.noAdsVideoCount";
    public const string NoAdsExpirationSettingKey = "Setting.noAdsExpiration";

    private long m_NoAdsExpiration;
    private float m_remainTimer;
    private int m_noAdsAdCount;
    private NoAdsStateTv m_noAdsState;

    /// <summary>End of the ad-free period in milliseconds since the Unix epoch (UTC); 0 when none.</summary>
    public long NoAdsExpiration => m_NoAdsExpiration;

    /// <summary>Remaining ad-free seconds.</summary>
    public float RemainTimer => m_remainTimer;

    public int NoAdsAdCount => m_noAdsAdCount;

    public NoAdsStateTv NoAdsState => m_noAdsState;

    private long NowUnixMilliseconds => Runtime.Time.UtcNow.ToUnixTimeMilliseconds();

    public bool IsNoAdsState(NoAdsStateTv state) => m_noAdsState == state;

    public void SetNoAdsState(NoAdsStateTv state)
    {
        m_noAdsState = state;
        GameEntry.Setting.SetString(NoAdsStateSettingKey, state.ToString());
    }

    public void SetNoAdsAdCount(int count)
    {
        m_noAdsAdCount = count;
        GameEntry.Setting.SetInt(NoAdsVideoCountSettingKey, count);
        RaiseNoAdsAdCountChanged();
    }

    public void ResetNoAdsData()
    {
        m_noAdsAdCount = 0;
        m_noAdsState = NoAdsStateTv.None;
        RaiseNoAdsAdCountChanged();
        m_remainTimer = 0f;
        m_NoAdsExpiration = 0;
        var settings = GameEntry.Setting;
        settings.SetString(NoAdsStateSettingKey, nameof(NoAdsStateTv.None));
        settings.SetInt(NoAdsVideoCountSettingKey, 0);
        settings.SetString(NoAdsExpirationSettingKey, "0");
    }

    /// <summary>
    /// Reads the stored state back. An end further away than one whole period can only come from a
    /// clock that was moved back, so it is cut to one period rather than grant endless ad-free time.
    /// </summary>
    internal void LoadNoAdsData()
    {
        var settings = GameEntry.Setting;
        m_noAdsState = ParseNoAdsState(settings.GetString(NoAdsStateSettingKey, nameof(NoAdsStateTv.None)));
        m_noAdsAdCount = settings.GetInt(NoAdsVideoCountSettingKey, 0);
        m_NoAdsExpiration = ParseExpiration(settings.GetString(NoAdsExpirationSettingKey, "0"));
        var now = NowUnixMilliseconds;
        var remaining = Math.Max(0L, SaturatingSubtract(m_NoAdsExpiration, now));
        var period = NoAdsPeriodMilliseconds;
        if (remaining > period)
        {
            remaining = period;
            m_NoAdsExpiration = now + period;
            settings.SetString(NoAdsExpirationSettingKey, m_NoAdsExpiration.ToString(CultureInfo.InvariantCulture));
        }

        m_remainTimer = remaining / 1000f;
        if (m_remainTimer <= 0f)
        {
            ResetNoAdsData();
        }
    }

    /// <summary>Converts a stored state by its exact name; anything else is logged and read as no ad-free state.</summary>
    internal static NoAdsStateTv ParseNoAdsState(string? text)
    {
        switch (text)
        {
            case nameof(NoAdsStateTv.None):
                return NoAdsStateTv.None;
            case nameof(NoAdsStateTv.Half):
                return NoAdsStateTv.Half;
            case nameof(NoAdsStateTv.Full):
                return NoAdsStateTv.Full;
            default:
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "转换枚举{0}失败:{1}", text, $"'{text}' is not a name of {nameof(NoAdsStateTv)}"));
                return NoAdsStateTv.None;
        }
    }

    /// <summary>Counts down the ad-free time in game seconds, so it stands still while the game is paused.</summary>
    internal void TickNoAds(float elapseSeconds)
    {
        if (m_noAdsState == NoAdsStateTv.None)
        {
            return;
        }

        m_remainTimer -= elapseSeconds;
        if (m_remainTimer <= 0f)
        {
            ResetNoAdsData();
        }
    }

    private long NoAdsPeriodMilliseconds => Math.Max(0L, (long)Build.StrategyNoAdsTime * 60L * 1000L);

    private void CountNoAdsVideo()
    {
        if (StrategyNoAds is not { } strategy)
        {
            return;
        }

        var settings = GameEntry.Setting;
        m_noAdsAdCount++;
        settings.SetInt(NoAdsVideoCountSettingKey, m_noAdsAdCount);
        if (m_noAdsAdCount >= strategy.cfg.FULL)
        {
            if (m_noAdsState != NoAdsStateTv.Full)
            {
                m_noAdsState = NoAdsStateTv.Full;
                settings.SetString(NoAdsStateSettingKey, nameof(NoAdsStateTv.Full));
            }
        }
        else if (m_noAdsAdCount >= strategy.cfg.HALF && m_noAdsState != NoAdsStateTv.Half)
        {
            m_remainTimer = Build.StrategyNoAdsTime * 60f;
            m_NoAdsExpiration = NowUnixMilliseconds + (long)(m_remainTimer * 1000f);
            m_noAdsState = NoAdsStateTv.Half;
            settings.SetString(NoAdsStateSettingKey, nameof(NoAdsStateTv.Half));
            settings.SetString(NoAdsExpirationSettingKey, m_NoAdsExpiration.ToString(CultureInfo.InvariantCulture));
        }

        RaiseNoAdsAdCountChanged();
    }

    private void RaiseNoAdsAdCountChanged() => GameEntry.Event.Fire(this, NoAdsAdCountChangedEvent.Create(m_noAdsAdCount));

    /// <summary>A stored end that is not a whole number reads as none, which ends the period at once.</summary>
    private static long ParseExpiration(string? text)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Log.Warning($"{NoAdsExpirationSettingKey} '{text}' is not a number of milliseconds; read as 0.");
        return 0;
    }

    private static long SaturatingSubtract(long a, long b)
    {
        var difference = a - b;
        return ((a ^ b) & (a ^ difference)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : difference;
    }
}
