/*
 * Turns the IPlatform contract into a class hierarchy in which the compiler forces a concrete
 * platform to answer whatever has no common default. PlatformBaseTv fills in the shared answers,
 * NativePlatformBase and MiniGamePlatformBase split the platforms by kind, and the concrete
 * platforms supply the rest. A new member of IPlatform needs an entry here too, abstract or with a
 * default.
 */
using Framework.Localization;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// The root of every platform. A platform must answer every request itself; only the few that mean
/// the same everywhere (no mini game, no switch, quitting allowed, no desktop icon) have defaults.
/// </summary>
public abstract class PlatformBase : IPlatform
{
    /// <summary>
    /// PlatformAndroid replaces this by asking its host, and its Quit ends the application itself
    /// only when the answer is true.
    /// </summary>
    public virtual bool AllowSelfQuit => true;

    /// <summary>
    /// With no switch to ask, advertising counts as not allowed; PlatformBaseTv answers from the
    /// game's switch component instead.
    /// </summary>
    public virtual bool SwitchEnable => false;

    public virtual bool IsMiniGame => false;

    public abstract void Init(object? userData);

    public abstract void Login(object? userData);

    public abstract bool InitAdSdkAtFirst();

    public abstract string GetGameVersion();

    public abstract string GetGameId();

    public abstract bool CheckIvn();

    public abstract bool IsNetworkAvailable();

    public abstract bool MoreWonderfulAllowed();

    public abstract bool Replenishment();

    public abstract bool ShowSplashAd();

    public abstract bool ShowRewardedVideoAd(string rewardItem, StrategyType strategyType, bool clickable);

    /// <summary>
    /// PlatformBaseTv implements this once by way of the overload above, so a concrete platform
    /// only has to write the one that takes a label.
    /// </summary>
    public abstract bool ShowRewardedVideoAd(Action successCallBack, Action failCallback, StrategyType strategyType, bool clickable);

    public abstract bool ShowBannerAd(bool isLimit, StrategyType strategyType, bool clickable);

    public abstract void HideBannerAd(bool forceClose);

    public abstract bool ShowNativeAd(bool isLimit, bool showBanner, StrategyAdType adType, StrategyType strategyType, StrategySubAdType subAdType, bool clickable);

    public abstract void HideNativeAd(bool forceClose, StrategyAdType adType);

    public abstract bool ShowNativeIconAd(bool isLimit, StrategySubAdType adType, StrategyType strategyType, bool clickable);

    public abstract void HideNativeIconAd(bool forceClose);

    public abstract bool ShowInterstitialAd(bool isLimit, StrategyType strategyType, StrategySubAdType subAdType, bool clickable, bool showBanner);

    public abstract bool HideInterstitialAd(bool forceClose);

    public abstract bool ContactCustomerService();

    public abstract bool MoreWonderful();

    public abstract bool ShowPrivacyPolicy(string showType, bool isFirst);

    public abstract bool ShowToast(string message, float duration);

    public abstract string CopyDeviceId();

    public abstract bool Pay(int money, string payId, string name, string desc);

    public abstract Language GetAppLanguage();

    public abstract bool Quit();

    public abstract bool ShowPushGrid9Ad(bool isLimit);

    public abstract bool HidePushGrid9Ad(bool forceClose);

    public abstract bool ShowPushBannerAd(bool isLimit);

    public abstract bool HidePushBannerAd(bool forceClose);

    public virtual void AddDesktopIcon()
    {
    }

    /// <summary>
    /// True matches the empty AddDesktopIcon: a caller that checks first finds nothing left to add.
    /// </summary>
    public virtual bool HasShortcutInstalled() => true;
}
