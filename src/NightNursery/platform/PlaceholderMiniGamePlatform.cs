/*
 * Throws NotImplementedException from each operation declared here, so a caller learns at once
 * that nothing was shown or started. PlatformSelection.Create catches the exception from Init,
 * logs it and still returns the object; later calls have no such guard there and throw to their
 * callers. Members that are not overridden here keep their inherited answers, such as IsMiniGame
 * being true and GetGameId being empty.
 */
using Framework.Localization;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// What a mini-game host without a working platform answers: no operation works yet, and each says so
/// rather than pretend to have shown an ad or logged in.
/// </summary>
public abstract class PlaceholderMiniGamePlatform : MiniGamePlatformBase
{
    /// <summary>
    /// PlatformSelection.Create catches exactly this exception type, so throwing another type here
    /// would stop the creation of the platform.
    /// </summary>
    public override void Init(object? userData) => throw new NotImplementedException();

    public override void Login(object? userData) => throw new NotImplementedException();

    public override bool InitAdSdkAtFirst() => throw new NotImplementedException();

    public override string GetGameVersion() => throw new NotImplementedException();

    public override bool CheckIvn() => throw new NotImplementedException();

    public override bool IsNetworkAvailable() => throw new NotImplementedException();

    public override bool MoreWonderfulAllowed() => throw new NotImplementedException();

    public override bool Replenishment() => throw new NotImplementedException();

    public override bool ShowSplashAd() => throw new NotImplementedException();

    /// <summary>
    /// The overload with two actions, inherited from PlatformBaseTv, also ends here: it registers
    /// its actions with the receiver, draws a label and then calls this method.
    /// </summary>
    public override bool ShowRewardedVideoAd(string rewardItem, StrategyType strategyType, bool clickable) => throw new NotImplementedException();

    public override bool ShowBannerAd(bool isLimit, StrategyType strategyType, bool clickable) => throw new NotImplementedException();

    /// <summary>
    /// Hiding throws as well instead of doing nothing, so even a clean-up call made when no banner
    /// was shown raises the exception.
    /// </summary>
    public override void HideBannerAd(bool forceClose) => throw new NotImplementedException();

    public override bool ShowNativeAd(bool isLimit, bool showBanner, StrategyAdType adType, StrategyType strategyType, StrategySubAdType subAdType, bool clickable) => throw new NotImplementedException();

    public override void HideNativeAd(bool forceClose, StrategyAdType adType) => throw new NotImplementedException();

    public override bool ShowNativeIconAd(bool isLimit, StrategySubAdType adType, StrategyType strategyType, bool clickable) => throw new NotImplementedException();

    public override void HideNativeIconAd(bool forceClose) => throw new NotImplementedException();

    public override bool ShowInterstitialAd(bool isLimit, StrategyType strategyType, StrategySubAdType subAdType, bool clickable, bool showBanner) => throw new NotImplementedException();

    public override bool HideInterstitialAd(bool forceClose) => throw new NotImplementedException();

    public override bool ContactCustomerService() => throw new NotImplementedException();

    public override bool MoreWonderful() => throw new NotImplementedException();

    public override bool ShowPrivacyPolicy(string showType, bool isFirst) => throw new NotImplementedException();

    public override bool ShowToast(string message, float duration) => throw new NotImplementedException();

    public override string CopyDeviceId() => throw new NotImplementedException();

    public override bool Pay(int money, string payId, string name, string desc) => throw new NotImplementedException();

    public override Language GetAppLanguage() => throw new NotImplementedException();

    public override bool Quit() => throw new NotImplementedException();

    /// <summary>
    /// PlatformBaseTv answers the four push ad requests with true and needs no host for it; these
    /// overrides replace that answer, so no push ad counts as accepted.
    /// </summary>
    public override bool ShowPushGrid9Ad(bool isLimit) => throw new NotImplementedException();

    public override bool HidePushGrid9Ad(bool forceClose) => throw new NotImplementedException();

    public override bool ShowPushBannerAd(bool isLimit) => throw new NotImplementedException();

    public override bool HidePushBannerAd(bool forceClose) => throw new NotImplementedException();
}
