/*
 * Stands in for a mini-game host so that the start-up chain can run without a real one. The test
 * hands it to AdComponent through PlatformFactory, lets the chain call it, and afterwards reads
 * Calls to see what was asked. Most members return a fixed answer at once; Login also reports back
 * through the receiver.
 */
using Framework.Localization;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.startup;

/// <summary>
/// A mini-game host that works: it logs in at once and shows every ad, so the start-up chain's
/// mini-game path can run (the shipped mini-game platforms are placeholders that refuse every call).
/// </summary>
internal sealed class ScriptedMiniGamePlatform : MiniGamePlatformBase
{
    /// <summary>
    /// Holds method names in call order, but only for Init, Login, InitAdSdkAtFirst, CheckIvn and
    /// ShowSplashAd. Asserting that another name is absent would prove nothing until that method
    /// records itself too.
    /// </summary>
    public List<string> Calls { get; } = [];

    public override void Init(object? userData) => Calls.Add(nameof(Init));

    public override void Login(object? userData)
    {
        Calls.Add(nameof(Login));
        // The answer is sent from inside the call, so the login result reaches the receiver before
        // Login returns.
        Receiver.OnLogin("True");
    }

    public override bool InitAdSdkAtFirst() => Record(nameof(InitAdSdkAtFirst), true);

    public override string GetGameVersion() => "mini-1";

    public override bool CheckIvn() => Record(nameof(CheckIvn), true);

    public override bool IsNetworkAvailable() => true;

    public override bool MoreWonderfulAllowed() => false;

    public override bool Replenishment() => true;

    /// <summary>
    /// Returns true but sends no finish message, so a chain that waited for one would not get it
    /// from here.
    /// </summary>
    public override bool ShowSplashAd() => Record(nameof(ShowSplashAd), true);

    public override bool ShowRewardedVideoAd(string rewardItem, StrategyType strategyType, bool clickable) => true;

    public override bool ShowBannerAd(bool isLimit, StrategyType strategyType, bool clickable) => true;

    public override void HideBannerAd(bool forceClose)
    {
    }

    public override bool ShowNativeAd(bool isLimit, bool showBanner, StrategyAdType adType, StrategyType strategyType, StrategySubAdType subAdType, bool clickable) => true;

    public override void HideNativeAd(bool forceClose, StrategyAdType adType)
    {
    }

    public override bool ShowNativeIconAd(bool isLimit, StrategySubAdType adType, StrategyType strategyType, bool clickable) => true;

    public override void HideNativeIconAd(bool forceClose)
    {
    }

    public override bool ShowInterstitialAd(bool isLimit, StrategyType strategyType, StrategySubAdType subAdType, bool clickable, bool showBanner) => true;

    public override bool HideInterstitialAd(bool forceClose) => true;

    public override bool ContactCustomerService() => true;

    public override bool MoreWonderful() => true;

    public override bool ShowPrivacyPolicy(string showType, bool isFirst) => true;

    public override bool ShowToast(string message, float duration) => true;

    public override string CopyDeviceId() => "mini-device";

    public override bool Pay(int money, string payId, string name, string desc) => true;

    public override Language GetAppLanguage() => Language.English;

    public override bool Quit() => true;

    /// <summary>
    /// Notes the call and passes the answer through, which lets the overrides stay single
    /// expressions.
    /// </summary>
    private bool Record(string call, bool answer)
    {
        Calls.Add(call);
        return answer;
    }
}
