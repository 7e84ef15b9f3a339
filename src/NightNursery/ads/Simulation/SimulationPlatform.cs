/*
 * Plays the ad host for a simulated run without showing anything. Banner, native, icon,
 * interstitial and rewarded requests pass through Show, which appends a timeline entry, remembers
 * which machine showed that kind of ad and then signals Shown; the matching hide calls go through
 * Hide, which reads that memory. Rewarded videos also wait in a queue until SimulatedPlayer calls
 * FinishDueVideos at the start of its Act, which runs the callbacks now due. SimulatedPlayer sets
 * Caller just before making a machine act and sets it back to null afterwards, otherwise later
 * entries would carry the wrong machine.
 */
using Framework.Localization;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// Accepts every request and writes it into the simulation's timeline, naming the machine that made
/// it. Rewarded videos finish after the player's ad time, reported the way the host's receiver
/// reports them.
/// </summary>
internal sealed class SimulationPlatform(SimulationClock clock) : IPlatform
{
    /// <summary>
    /// Keyed by the ad kind's enum name; the value is null when the last show of that kind had no
    /// known machine.
    /// </summary>
    private readonly Dictionary<string, string?> _lastShower = new(StringComparer.Ordinal);
    /// <summary>
    /// Due is in real seconds, so a video can still end while a timer ad holds game time.
    /// </summary>
    private readonly List<(double Due, Action Finish)> _pendingVideos = [];

    /// <summary>
    /// SimulatedPlayer adds its own notes to this same list, so player events and ad calls stand in
    /// the order they happened.
    /// </summary>
    public List<TimelineEntry> Timeline { get; } = [];

    /// <summary>The machine the next calls belong to when the player's own action made a machine act; null otherwise.</summary>
    public string? Caller { get; set; }

    /// <summary>Set by the simulation to tell timer ads (which pause the game) from the rest.</summary>
    public Action<StrategyType>? Shown { get; set; }

    public bool AllowSelfQuit => true;

    public bool SwitchEnable => true;

    public bool IsMiniGame => false;

    public void Init(object? userData)
    {
    }

    public void Login(object? userData)
    {
    }

    public bool InitAdSdkAtFirst() => true;

    public string GetGameVersion() => "1.0.0";

    public string GetGameId() => string.Empty;

    public bool CheckIvn() => false;

    public bool IsNetworkAvailable() => true;

    public bool MoreWonderfulAllowed() => false;

    public bool Replenishment() => true;

    /// <summary>
    /// Reports success but leaves no timeline entry.
    /// </summary>
    public bool ShowSplashAd() => true;

    public bool ShowRewardedVideoAd(string rewardItem, StrategyType strategyType, bool clickable)
    {
        Show("ShowRewardedVideoAd", strategyType, StrategyAdType.REWARD, null, clickable, null, rewardItem);
        // Queued on the real clock: shown at 100 with 5 ad seconds, it finishes at the first
        // FinishDueVideos call from 105 on. Even with 0 ad seconds nothing finishes inside this
        // call.
        _pendingVideos.Add((clock.Real + clock.AdSeconds, () => FinishVideo(rewardItem)));
        return true;
    }

    public bool ShowRewardedVideoAd(Action successCallBack, Action failCallback, StrategyType strategyType, bool clickable)
    {
        // No label is known here, and failCallback is never invoked because every queued video
        // ends in success. Any reward note is left to successCallBack, as the revive video in
        // SimulatedPlayer does.
        Show("ShowRewardedVideoAd", strategyType, StrategyAdType.REWARD, null, clickable, null, null);
        _pendingVideos.Add((clock.Real + clock.AdSeconds, successCallBack));
        return true;
    }

    public bool ShowBannerAd(bool isLimit, StrategyType strategyType, bool clickable)
    {
        Show("ShowBannerAd", strategyType, StrategyAdType.BAN, null, clickable, isLimit, null);
        return true;
    }

    /// <summary>
    /// The slot name has to equal the ToString() key that Show stored, or the hide finds no
    /// machine.
    /// </summary>
    public void HideBannerAd(bool forceClose) => Hide("HideBannerAd", nameof(StrategyAdType.BAN), StrategyAdType.BAN, forceClose);

    public bool ShowNativeAd(bool isLimit, bool showBanner, StrategyAdType adType, StrategyType strategyType, StrategySubAdType subAdType, bool clickable)
    {
        Show("ShowNativeAd", strategyType, adType, subAdType, clickable, isLimit, null);
        return true;
    }

    public void HideNativeAd(bool forceClose, StrategyAdType adType) => Hide("HideNativeAd", adType.ToString(), adType, forceClose);

    public bool ShowNativeIconAd(bool isLimit, StrategySubAdType adType, StrategyType strategyType, bool clickable)
    {
        // Here adType is the sub type; the entry's ad kind is always ICON.
        Show("ShowNativeIconAd", strategyType, StrategyAdType.ICON, adType, clickable, isLimit, null);
        return true;
    }

    public void HideNativeIconAd(bool forceClose) => Hide("HideNativeIconAd", nameof(StrategyAdType.ICON), StrategyAdType.ICON, forceClose);

    public bool ShowInterstitialAd(bool isLimit, StrategyType strategyType, StrategySubAdType subAdType, bool clickable, bool showBanner)
    {
        Show("ShowInterstitialAd", strategyType, StrategyAdType.INS, subAdType, clickable, isLimit, null);
        return true;
    }

    public bool HideInterstitialAd(bool forceClose)
    {
        Hide("HideInterstitialAd", nameof(StrategyAdType.INS), StrategyAdType.INS, forceClose);
        return true;
    }

    public bool ContactCustomerService() => true;

    public bool MoreWonderful() => true;

    public bool ShowPrivacyPolicy(string showType, bool isFirst) => true;

    public bool ShowToast(string message, float duration) => true;

    public string CopyDeviceId() => string.Empty;

    public bool Pay(int money, string payId, string name, string desc) => true;

    public Language GetAppLanguage() => Language.ChineseSimplified;

    public bool Quit() => true;

    /// <summary>
    /// The push ad calls answer true without touching the timeline, so a run's result does not show
    /// them.
    /// </summary>
    public bool ShowPushGrid9Ad(bool isLimit) => true;

    public bool HidePushGrid9Ad(bool forceClose) => true;

    public bool ShowPushBannerAd(bool isLimit) => true;

    public bool HidePushBannerAd(bool forceClose) => true;

    public void AddDesktopIcon()
    {
    }

    public bool HasShortcutInstalled() => true;

    /// <summary>
    /// SimulatedPlayer answers the no-ads offer only while this is false, which keeps the offer's
    /// videos one after the other; a pending revive video holds it back too.
    /// </summary>
    public bool VideosPending => _pendingVideos.Count > 0;

    /// <summary>Reports the videos whose time on screen is over.</summary>
    public void FinishDueVideos()
    {
        // Count is read again on each pass, so a video queued by a finishing callback is examined
        // in the same sweep.
        for (var i = 0; i < _pendingVideos.Count; i++)
        {
            if (_pendingVideos[i].Due <= clock.Real)
            {
                var finish = _pendingVideos[i].Finish;
                // Removed before its callback runs, so the callback no longer sees this video as
                // pending. Stepping i back offsets the shift: removing index 0 makes i -1, and the
                // loop returns to 0, where the next video now sits.
                _pendingVideos.RemoveAt(i--);
                finish();
            }
        }
    }

    /// <summary>The player's event follows the host's report, so the no-ads count has moved when it is noted.</summary>
    private void FinishVideo(string label)
    {
        GameEntry.Event.FireNow(this, RewardedVideoAdEventArgs.Create(true, label));
        Timeline.Add(new TimelineEntry { Time = clock.Game, Real = clock.Real, Event = "reward_watched", Value = label });
    }

    /// <summary>During the machines' update each strategy's calls come from its own machine.</summary>
    private static string? MachineOf(StrategyType strategy) => strategy switch
    {
        StrategyType.TIMER => AdComponent.StrategyTimerFsmName,
        StrategyType.SWITCH => AdComponent.StrategySwitchFsmName,
        StrategyType.BANNER => AdComponent.StrategyBannerFsmName,
        StrategyType.ICON => AdComponent.StrategyNativeIconFsmName,
        _ => null,
    };

    private void Show(string call, StrategyType strategy, StrategyAdType ad, StrategySubAdType? sub, bool clickable, bool? limit, string? label)
    {
        // Caller wins over the strategy's own machine. With neither, as for the revive video with
        // strategy NONE, the machine stays null.
        var machine = Caller ?? MachineOf(strategy);
        // Stored even when null, so a later hide is not credited to an earlier shower.
        _lastShower[ad.ToString()] = machine;
        Timeline.Add(new TimelineEntry
        {
            Time = clock.Game,
            Real = clock.Real,
            Machine = machine,
            Call = call,
            Strategy = strategy,
            Ad = ad,
            Sub = sub,
            Clickable = clickable,
            Limit = limit,
            Label = label,
        });
        // Signalled after the entry is added, so whatever the handler notes comes behind the show
        // that caused it.
        Shown?.Invoke(strategy);
    }

    /// <summary>A hide comes from whichever machine showed that kind of ad last.</summary>
    private void Hide(string call, string slot, StrategyAdType ad, bool force) =>
        Timeline.Add(new TimelineEntry
        {
            Time = clock.Game,
            Real = clock.Real,
            Machine = Caller ?? _lastShower.GetValueOrDefault(slot),
            Call = call,
            Ad = ad,
            Force = force,
        });
}
