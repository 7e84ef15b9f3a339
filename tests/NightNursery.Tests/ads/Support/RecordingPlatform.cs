/*
 * Stands in for the ad platform in tests: each request becomes an AdCall in one list, and tests
 * query that list afterwards. Show and hide methods translate their parameters into the common
 * record, while plain queries return constants and leave no trace. The clock is passed in as a
 * function and read at each request, so entries carry the moment of the call. No ad is displayed
 * and no outcome is reported back; a test that needs one has to raise it itself.
 */
using Framework.Localization;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.Ads.Support;

/// <summary>A platform that accepts every request and writes it down with the time it came.</summary>
internal sealed class RecordingPlatform(Func<double> now) : IPlatform
{
    /// <summary>
    /// Entries stay in the order of the requests, which lets tests pair neighbours to measure gaps.
    /// </summary>
    public List<AdCall> Calls { get; } = [];

    /// <summary>
    /// Set by the factory in AdGame, so it stays null until the ad component has asked for a
    /// platform.
    /// </summary>
    public GamePlatform? CreatedFor { get; set; }

    public bool AllowSelfQuit => true;

    public bool SwitchEnable => false;

    public bool IsMiniGame => false;

    /// <summary>The show requests only (kinds starting with "Show"), which is what a timeline is about.</summary>
    public IEnumerable<AdCall> Shows => Calls.Where(c => c.Kind.StartsWith("Show", StringComparison.Ordinal));

    /// <summary>
    /// Evaluated anew on each enumeration, so a stored query also sees later calls; tests that need
    /// a snapshot call ToList. Toasts and the privacy policy match the "Show" prefix too, but carry
    /// strategy NONE and so drop out for any real strategy.
    /// </summary>
    public IEnumerable<AdCall> ShowsOf(StrategyType strategy) => Shows.Where(c => c.Strategy == strategy);

    public void Init(object? userData) => Record("Init");

    public void Login(object? userData) => Record("Login");

    /// <summary>
    /// Fixed answers like this one are not recorded, so they do not appear among the requests.
    /// </summary>
    public bool InitAdSdkAtFirst() => true;

    public string GetGameVersion() => "1.0.0";

    public string GetGameId() => "30117";

    public bool CheckIvn() => true;

    public bool IsNetworkAvailable() => true;

    public bool MoreWonderfulAllowed() => true;

    public bool Replenishment() => Record("Replenishment");

    public bool ShowSplashAd() => Record("ShowSplashAd");

    /// <summary>
    /// The reward item is kept because it tells apart videos asked for by different callers, such
    /// as "useless" for the timer strategy.
    /// </summary>
    public bool ShowRewardedVideoAd(string rewardItem, StrategyType strategyType, bool clickable) =>
        Record(new AdCall(now(), "ShowRewardedVideoAd", strategyType, StrategyAdType.REWARD, Clickable: clickable, RewardItem: rewardItem));

    /// <summary>Leaves the actions with the receiver, as every platform of the family does, for the outcome to call.</summary>
    public bool ShowRewardedVideoAd(Action successCallBack, Action failCallback, StrategyType strategyType, bool clickable)
    {
        // The actions are handed over before the call is recorded, and neither is invoked here.
        // The request therefore stays open until a test reports an outcome.
        GameEntry.Ad.AppMsgReceiver.SetRewardAdCallback(successCallBack, failCallback);
        return Record(new AdCall(now(), "ShowRewardedVideoAd", strategyType, StrategyAdType.REWARD, Clickable: clickable, RewardItem: "actions"));
    }

    /// <summary>
    /// BAN is filled in here since the request has no ad type of its own; native banners arrive
    /// through ShowNativeAd instead.
    /// </summary>
    public bool ShowBannerAd(bool isLimit, StrategyType strategyType, bool clickable) =>
        Record(new AdCall(now(), "ShowBannerAd", strategyType, StrategyAdType.BAN, Clickable: clickable, IsLimit: isLimit));

    public void HideBannerAd(bool forceClose) => Record(new AdCall(now(), "HideBannerAd", Force: forceClose));

    /// <summary>
    /// showBanner is not recorded, so a test cannot check it through the list.
    /// </summary>
    public bool ShowNativeAd(bool isLimit, bool showBanner, StrategyAdType adType, StrategyType strategyType, StrategySubAdType subAdType, bool clickable) =>
        Record(new AdCall(now(), "ShowNativeAd", strategyType, adType, subAdType, clickable, isLimit));

    public void HideNativeAd(bool forceClose, StrategyAdType adType) => Record(new AdCall(now(), "HideNativeAd", AdType: adType, Force: forceClose));

    /// <summary>
    /// The parameter named adType holds a sub type, so it goes into SubType and the ad type is
    /// fixed to ICON.
    /// </summary>
    public bool ShowNativeIconAd(bool isLimit, StrategySubAdType adType, StrategyType strategyType, bool clickable) =>
        Record(new AdCall(now(), "ShowNativeIconAd", strategyType, StrategyAdType.ICON, adType, clickable, isLimit));

    public void HideNativeIconAd(bool forceClose) => Record(new AdCall(now(), "HideNativeIconAd", Force: forceClose));

    public bool ShowInterstitialAd(bool isLimit, StrategyType strategyType, StrategySubAdType subAdType, bool clickable, bool showBanner) =>
        Record(new AdCall(now(), "ShowInterstitialAd", strategyType, StrategyAdType.INS, subAdType, clickable, isLimit));

    public bool HideInterstitialAd(bool forceClose) => Record(new AdCall(now(), "HideInterstitialAd", Force: forceClose));

    public bool ContactCustomerService() => Record("ContactCustomerService");

    public bool MoreWonderful() => Record("MoreWonderful");

    public bool ShowPrivacyPolicy(string showType, bool isFirst) => Record("ShowPrivacyPolicy");

    public bool ShowToast(string message, float duration) => Record("ShowToast");

    public string CopyDeviceId()
    {
        Record("CopyDeviceId");
        return "device";
    }

    /// <summary>
    /// The pay id takes the RewardItem slot of the record; the amount and the texts are not kept.
    /// </summary>
    public bool Pay(int money, string payId, string name, string desc) => Record(new AdCall(now(), "Pay", RewardItem: payId));

    public Language GetAppLanguage() => Language.ChineseSimplified;

    public bool Quit() => Record("Quit");

    public bool ShowPushGrid9Ad(bool isLimit) => Record("ShowPushGrid9Ad");

    public bool HidePushGrid9Ad(bool forceClose) => Record("HidePushGrid9Ad");

    public bool ShowPushBannerAd(bool isLimit) => Record("ShowPushBannerAd");

    public bool HidePushBannerAd(bool forceClose) => Record("HidePushBannerAd");

    public void AddDesktopIcon() => Record("AddDesktopIcon");

    public bool HasShortcutInstalled() => false;

    /// <summary>
    /// Shorthand for requests without ad details; the remaining fields keep the defaults of AdCall.
    /// </summary>
    private bool Record(string kind) => Record(new AdCall(now(), kind));

    /// <summary>
    /// Returning true lets the methods above record and accept in one expression; void methods
    /// discard the value.
    /// </summary>
    private bool Record(AdCall call)
    {
        Calls.Add(call);
        return true;
    }
}
