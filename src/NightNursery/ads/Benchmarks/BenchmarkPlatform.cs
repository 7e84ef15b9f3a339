/*
 * Stands in for the host in StrategyBenchmark, so the figures hold the cost of the strategy
 * machines and not of any advertising. Requests to show, hide or do something go through Count,
 * which raises Requests and answers true; plain queries return constants and leave the counter
 * alone. StrategyRig hands the object to the ad component through its PlatformFactory, and the
 * benchmark reads Requests from outside.
 */
using Framework.Localization;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>A platform that accepts every request and only counts them, so measuring the strategies measures nothing else.</summary>
internal sealed class BenchmarkPlatform : IPlatform
{
    /// <summary>
    /// Grows for the life of the object and is not reset. Readers work with differences: the
    /// benchmark subtracts a reading taken after the warm-up, and RunHour compares readings around
    /// one update to find those that made no request.
    /// </summary>
    public long Requests { get; private set; }

    public bool AllowSelfQuit => true;

    public bool SwitchEnable => true;

    public bool IsMiniGame => false;

    public void Init(object? userData) => Count();

    public void Login(object? userData) => Count();

    public bool InitAdSdkAtFirst() => true;

    public string GetGameVersion() => "1.0.0";

    public string GetGameId() => string.Empty;

    public bool CheckIvn() => Count();

    public bool IsNetworkAvailable() => true;

    public bool MoreWonderfulAllowed() => false;

    public bool Replenishment() => Count();

    public bool ShowSplashAd() => Count();

    public bool ShowRewardedVideoAd(string rewardItem, StrategyType strategyType, bool clickable) => Count();

    /// <summary>
    /// Counts the request but invokes neither callback, so no reward or failure follows from here.
    /// For a no-ads offer the scripted player fires the rewarded-video event itself.
    /// </summary>
    public bool ShowRewardedVideoAd(Action successCallBack, Action failCallback, StrategyType strategyType, bool clickable) => Count();

    public bool ShowBannerAd(bool isLimit, StrategyType strategyType, bool clickable) => Count();

    public void HideBannerAd(bool forceClose) => Count();

    public bool ShowNativeAd(bool isLimit, bool showBanner, StrategyAdType adType, StrategyType strategyType, StrategySubAdType subAdType, bool clickable) => Count();

    public void HideNativeAd(bool forceClose, StrategyAdType adType) => Count();

    public bool ShowNativeIconAd(bool isLimit, StrategySubAdType adType, StrategyType strategyType, bool clickable) => Count();

    public void HideNativeIconAd(bool forceClose) => Count();

    public bool ShowInterstitialAd(bool isLimit, StrategyType strategyType, StrategySubAdType subAdType, bool clickable, bool showBanner) => Count();

    public bool HideInterstitialAd(bool forceClose) => Count();

    public bool ContactCustomerService() => Count();

    public bool MoreWonderful() => Count();

    public bool ShowPrivacyPolicy(string showType, bool isFirst) => Count();

    public bool ShowToast(string message, float duration) => Count();

    public string CopyDeviceId() => string.Empty;

    public bool Pay(int money, string payId, string name, string desc) => Count();

    public Language GetAppLanguage() => Language.ChineseSimplified;

    public bool Quit() => Count();

    public bool ShowPushGrid9Ad(bool isLimit) => Count();

    public bool HidePushGrid9Ad(bool forceClose) => Count();

    public bool ShowPushBannerAd(bool isLimit) => Count();

    public bool HidePushBannerAd(bool forceClose) => Count();

    public void AddDesktopIcon() => Count();

    public bool HasShortcutInstalled() => true;

    /// <summary>
    /// Returning true lets a bool member be the count and a success answer in one expression; void
    /// members drop the result.
    /// </summary>
    private bool Count()
    {
        Requests++;
        return true;
    }
}
