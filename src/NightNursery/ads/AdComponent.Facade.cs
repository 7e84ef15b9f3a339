/*
 * Passes the game's requests for ads, login, toasts, privacy and quitting to CurrentGamePlatform
 * and hands back its answer. Nothing is checked on the way: neither SwitchEnable nor the ad-free
 * state is consulted, so a caller that must respect them has to ask first. The platform is looked
 * up at each call, and no result is kept here.
 */
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>The requests that go to the platform as they are.</summary>
public sealed partial class AdComponent
{
    /// <summary>
    /// Asked anew at each read, so two reads can differ if the platform's answer changes.
    /// </summary>
    public bool IsMoreWonderfulAllowed => CurrentGamePlatform.MoreWonderfulAllowed();

    public bool IsNetworkAvailable => CurrentGamePlatform.IsNetworkAvailable();

    public void Login(object? userData) => CurrentGamePlatform.Login(userData);

    /// <summary>
    /// Here showBanner is the second argument, while ShowInterstitialAd takes it last. Both methods
    /// take several bools, so a mix-up can still compile.
    /// </summary>
    public bool ShowNativeAd(bool isLimit, bool showBanner, StrategyAdType adType, StrategyType strategyType, StrategySubAdType subAdType, bool clickable) =>
        CurrentGamePlatform.ShowNativeAd(isLimit, showBanner, adType, strategyType, subAdType, clickable);

    public void HideNativeAd(bool forceClose, StrategyAdType adType) => CurrentGamePlatform.HideNativeAd(forceClose, adType);

    /// <summary>
    /// The two bools at the end are clickable and then showBanner; swapped, they compile without a
    /// warning.
    /// </summary>
    public bool ShowInterstitialAd(bool isLimit, StrategyType strategyType, StrategySubAdType subAdType, bool clickable, bool showBanner) =>
        CurrentGamePlatform.ShowInterstitialAd(isLimit, strategyType, subAdType, clickable, showBanner);

    public bool HideInterstitialAd(bool forceClose) => CurrentGamePlatform.HideInterstitialAd(forceClose);

    /// <summary>
    /// Despite its name, adType is a StrategySubAdType here, and it comes before the strategy, the
    /// reverse of the order in ShowNativeAd.
    /// </summary>
    public bool ShowNativeIconAd(bool isLimit, StrategySubAdType adType, StrategyType strategyType, bool clickable) =>
        CurrentGamePlatform.ShowNativeIconAd(isLimit, adType, strategyType, clickable);

    public void HideNativeIconAd(bool forceClose) => CurrentGamePlatform.HideNativeIconAd(forceClose);

    public bool ShowBannerAd(bool isLimit, StrategyType strategyType, bool clickable) =>
        CurrentGamePlatform.ShowBannerAd(isLimit, strategyType, clickable);

    public void HideBannerAd(bool forceClose) => CurrentGamePlatform.HideBannerAd(forceClose);

    /// <summary>
    /// Takes no strategy type, unlike the banner, icon and interstitial requests, so the platform
    /// is not told which strategy asked.
    /// </summary>
    public bool ShowPushGrid9Ad(bool isLimit) => CurrentGamePlatform.ShowPushGrid9Ad(isLimit);

    public bool HidePushGrid9Ad(bool forceClose) => CurrentGamePlatform.HidePushGrid9Ad(forceClose);

    public bool ShowPushBannerAd(bool isLimit) => CurrentGamePlatform.ShowPushBannerAd(isLimit);

    public bool HidePushBannerAd(bool forceClose) => CurrentGamePlatform.HidePushBannerAd(forceClose);

    public bool ShowSplashAd() => CurrentGamePlatform.ShowSplashAd();

    public bool MoreWonderful() => CurrentGamePlatform.MoreWonderful();

    public bool ContactCustomerService() => CurrentGamePlatform.ContactCustomerService();

    /// <summary>
    /// Forwards to ShowPrivacyPolicy; the platform's method has a different name from this one.
    /// </summary>
    public bool PrivacyPolicy(string showType, bool isFirst) => CurrentGamePlatform.ShowPrivacyPolicy(showType, isFirst);

    public void ShowToast(string message, float duration) => CurrentGamePlatform.ShowToast(message, duration);

    public bool InitAdSdkAtFirst() => CurrentGamePlatform.InitAdSdkAtFirst();

    public string GetGameVersion() => CurrentGamePlatform.GetGameVersion();

    public string GetGameId() => CurrentGamePlatform.GetGameId();

    public bool CheckIvn() => CurrentGamePlatform.CheckIvn();

    public string CopyDeviceId() => CurrentGamePlatform.CopyDeviceId();

    public bool Replenishment() => CurrentGamePlatform.Replenishment();

    public bool Quit() => CurrentGamePlatform.Quit();

    /// <summary>Called by the delayed desktop-icon check as well as by the game.</summary>
    public void AddDesktopIcon() => CurrentGamePlatform.AddDesktopIcon();

    /// <summary>
    /// AddDesktopIcon does not ask this before it forwards, so a caller that cares whether a
    /// shortcut exists has to ask for itself.
    /// </summary>
    public bool HasShortcutInstalled() => CurrentGamePlatform.HasShortcutInstalled();
}
