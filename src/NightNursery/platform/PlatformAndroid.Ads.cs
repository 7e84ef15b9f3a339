/*
 * Forwards the ad requests of the Android platform to the ad objects that Init creates, and hands
 * their results back unchanged. The properties used here throw InvalidOperationException until
 * Init has run, so even a hide request needs an initialised platform.
 */
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>Every ad request goes to the ad object of its kind, which remembers the strategy behind it.</summary>
public sealed partial class PlatformAndroid
{
    public override bool ShowSplashAd() => SplashAd.Show();

    /// <summary>
    /// Also serves the overload with two actions in PlatformBaseTv, which passes a random number
    /// from 0 to 9998 as the reward item.
    /// </summary>
    public override bool ShowRewardedVideoAd(string rewardItem, StrategyType strategyType, bool clickable) => RewardAd.Show(rewardItem, strategyType, clickable);

    public override bool ShowBannerAd(bool isLimit, StrategyType strategyType, bool clickable) => BannerAd.Show(isLimit, strategyType, clickable);

    public override void HideBannerAd(bool forceClose) => BannerAd.Hide(forceClose);

    public override bool ShowNativeAd(bool isLimit, bool showBanner, StrategyAdType adType, StrategyType strategyType, StrategySubAdType subAdType, bool clickable) =>
        NativeAd.Show(isLimit, showBanner, adType, strategyType, subAdType, clickable);

    public override void HideNativeAd(bool forceClose, StrategyAdType adType) => NativeAd.Hide(forceClose, adType);

    public override bool ShowNativeIconAd(bool isLimit, StrategySubAdType adType, StrategyType strategyType, bool clickable) =>
        NativeIconAd.Show(isLimit, adType, strategyType, clickable);

    public override void HideNativeIconAd(bool forceClose) => NativeIconAd.Hide(forceClose);

    public override bool ShowInterstitialAd(bool isLimit, StrategyType strategyType, StrategySubAdType subAdType, bool clickable, bool showBanner) =>
        InterstitialAd.Show(isLimit, strategyType, subAdType, clickable, showBanner);

    /// <summary>
    /// Unlike the other hide requests here, this one reports a result, which comes straight from
    /// the ad object.
    /// </summary>
    public override bool HideInterstitialAd(bool forceClose) => InterstitialAd.Hide(forceClose);
}
