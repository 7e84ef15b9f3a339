using Framework.Localization;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// Everything the game needs from outside the engine: ads of every kind, login, privacy pages,
/// payment, toasts, quitting and the network check. A bool result says whether the request was
/// accepted unless a member says otherwise; outcomes that take time arrive as events.
/// </summary>
public interface IPlatform
{
    /// <summary>Whether the application may end itself; false when the host handles quitting.</summary>
    bool AllowSelfQuit { get; }

    /// <summary>Whether the remote switch allows advertising.</summary>
    bool SwitchEnable { get; }

    bool IsMiniGame { get; }

    void Init(object? userData);

    /// <summary>Completion arrives as a <c>LoginCompleteEventArgs</c>.</summary>
    void Login(object? userData);

    /// <summary>Whether the splash ad comes before login.</summary>
    bool InitAdSdkAtFirst();

    string GetGameVersion();

    string GetGameId();

    /// <summary>The verdict arrives as a <c>CheckIvnCompletedEventArgs</c>.</summary>
    bool CheckIvn();

    bool IsNetworkAvailable();

    /// <summary>Whether the host's more-games entry may be shown.</summary>
    bool MoreWonderfulAllowed();

    /// <summary>Asks the host to deliver purchases not yet delivered.</summary>
    bool Replenishment();

    /// <summary>The end arrives as a <c>ShowSplashAdFinishedEventArgs</c>.</summary>
    bool ShowSplashAd();

    /// <summary>The outcome arrives as a <c>RewardedVideoAdEventArgs</c> carrying <paramref name="rewardItem"/>.</summary>
    bool ShowRewardedVideoAd(string rewardItem, StrategyType strategyType, bool clickable);

    /// <summary>The outcome calls one of the two actions instead of raising an event.</summary>
    bool ShowRewardedVideoAd(Action successCallBack, Action failCallback, StrategyType strategyType, bool clickable);

    bool ShowBannerAd(bool isLimit, StrategyType strategyType, bool clickable);

    void HideBannerAd(bool forceClose);

    bool ShowNativeAd(bool isLimit, bool showBanner, StrategyAdType adType, StrategyType strategyType, StrategySubAdType subAdType, bool clickable);

    void HideNativeAd(bool forceClose, StrategyAdType adType);

    bool ShowNativeIconAd(bool isLimit, StrategySubAdType adType, StrategyType strategyType, bool clickable);

    void HideNativeIconAd(bool forceClose);

    bool ShowInterstitialAd(bool isLimit, StrategyType strategyType, StrategySubAdType subAdType, bool clickable, bool showBanner);

    bool HideInterstitialAd(bool forceClose);

    bool ContactCustomerService();

    /// <summary>Opens the host's more-games page.</summary>
    bool MoreWonderful();

    bool ShowPrivacyPolicy(string showType, bool isFirst);

    bool ShowToast(string message, float duration);

    string CopyDeviceId();

    /// <summary>The outcome arrives as a <c>PaymentEndEventArgs</c>.</summary>
    bool Pay(int money, string payId, string name, string desc);

    Language GetAppLanguage();

    bool Quit();

    bool ShowPushGrid9Ad(bool isLimit);

    bool HidePushGrid9Ad(bool forceClose);

    bool ShowPushBannerAd(bool isLimit);

    bool HidePushBannerAd(bool forceClose);

    void AddDesktopIcon();

    bool HasShortcutInstalled();
}
