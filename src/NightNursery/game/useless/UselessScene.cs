using Engine.Core;
using Engine.Diagnostics;
using Framework.Events;
using Framework.Resources;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// The advertising test bench: one button per advertising operation, and a dialog with the outcome of
/// every rewarded video requested under the bench's own reward label.
/// </summary>
public sealed class UselessScene : Behaviour
{
    /// <summary>The reward label whose outcomes the bench reports in a dialog.</summary>
    public const string RewardLabel = "Tarvolo888";

    public const string ConfirmText = "好的";
    public const string SuccessTitle = "获得激励奖励";
    public const string FailureTitle = "激励失败";

    private bool _subscribed;

    public static string SuccessMessage(string label) => "激励奖励【" + label + "】获取成功！";

    public static string FailureMessage(string label) => "激励奖励的【" + label + "】获取失败。";

    public void OnBtnNativeAdShowClick() =>
        GameEntry.Ad.ShowNativeAd(false, false, StrategyAdType.NATIVE_INS, StrategyType.NONE, StrategySubAdType.NONE, false);

    public void OnBtnNativeAdHideClick() => GameEntry.Ad.HideNativeAd(false, StrategyAdType.INS);

    public void OnBtnBannerAdShowClick() => GameEntry.Ad.ShowBannerAd(false, StrategyType.BANNER, true);

    public void OnBtnBannerAdHideClick() => GameEntry.Ad.HideBannerAd(true);

    public void OnBtnInterstitialAdShowClick() =>
        GameEntry.Ad.ShowInterstitialAd(false, StrategyType.NONE, StrategySubAdType.NONE, false, false);

    public void OnBtnInterstitialAdHideClick() => GameEntry.Ad.HideInterstitialAd(true);

    public void OnBtnRewardAdShowClick() =>
        GameEntry.Ad.ShowRewardedVideoAd(OnRewardedVideoAdSuccessCb, OnRewardedVideoAdFailedCb, StrategyType.NONE, false);

    /// <summary>
    /// A rewarded video under the bench's own label, whose outcome comes back as the result event and so
    /// opens the outcome dialog (a video with actions gets a random label and reports to its actions).
    /// </summary>
    public void OnBtnRewardLabelAdShowClick() => GameEntry.Ad.ShowRewardedVideoAd(RewardLabel, StrategyType.NONE, false);

    public void OnBtnCopyDeviceIdClick() => GameEntry.Ad.CopyDeviceId();

    public void OnBtnShowSwitchAdClick() => GameEntry.Ad.ShowStrategySwitchAd();

    public void OnBtnShowNormalAdClick() => GameEntry.Ad.ShowGameNormalInsAd();

    public void OnBtnPauseClick() => GameEntry.Base.PauseGame();

    public void OnBtnResumeClick() => GameEntry.Base.ResumeGame();

    protected override void OnStart()
    {
        GameEntry.Event.Subscribe(RewardedVideoAdEventArgs.EventId, OnRewardedEvent);
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed && GameEntry.Exists)
        {
            GameEntry.Event.Unsubscribe(RewardedVideoAdEventArgs.EventId, OnRewardedEvent);
        }

        _subscribed = false;
    }

    private static void OnRewardedVideoAdSuccessCb() => Log.Info("OnRewardedVideoAdSuccessCb");

    private static void OnRewardedVideoAdFailedCb() => Log.Info("OnRewardedVideoAdFailedCb");

    private void OnRewardedEvent(object? sender, GameEventArgs e)
    {
        if (e is not RewardedVideoAdEventArgs result || !string.Equals(result.Args, RewardLabel, StringComparison.Ordinal))
        {
            return;
        }

        GameEntry.UI.OpenDialog(
            new DialogParams
            {
                Mode = 1,
                Title = result.IsSuccess ? SuccessTitle : FailureTitle,
                Message = result.IsSuccess ? SuccessMessage(result.Args) : FailureMessage(result.Args),
                ConfirmText = ConfirmText,
            },
            AssetLoadType.AssetBundle);
    }
}
