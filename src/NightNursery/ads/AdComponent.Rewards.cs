using Framework.Events;
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>Rewarded videos and payments, with the test build's immediate success.</summary>
public sealed partial class AdComponent
{
    /// <summary>The reward label of the no-ads offer's videos; only these count towards ad-free time.</summary>
    public const string NoAdsVideoAdItem = "NoAdsVideoAdItem";

    /// <summary>The label the success of a video with actions is reported under when rewards are simulated.</summary>
    public const string SimulatedActionRewardItem = "Editor";

    public bool ShowRewardedVideoAd(string rewardItem, StrategyType strategyType, bool clickable)
    {
        var accepted = CurrentGamePlatform.ShowRewardedVideoAd(rewardItem, strategyType, clickable);
        ReportSimulatedSuccess(rewardItem);
        return accepted;
    }

    public bool ShowRewardedVideoAd(Action onSuccess, Action onFail, StrategyType strategyType, bool clickable)
    {
        var accepted = CurrentGamePlatform.ShowRewardedVideoAd(onSuccess, onFail, strategyType, clickable);
        ReportSimulatedSuccess(SimulatedActionRewardItem);
        return accepted;
    }

    public bool ShowNoAdsRewardVideoAd() => ShowRewardedVideoAd(NoAdsVideoAdItem, StrategyType.NONE, false);

    public bool Pay(int money, string payId, string payName, string desc)
    {
        var accepted = CurrentGamePlatform.Pay(money, payId, payName, desc);
        if (SimulatedRewards)
        {
            AppMsgReceiver.OnPaySuccess(payId);
        }

        return accepted;
    }

    /// <summary>
    /// A test build grants rewards at once, as if the host had answered; a simulated-ad build leaves
    /// that to its dialog, whose buttons answer for the player.
    /// </summary>
    private void ReportSimulatedSuccess(string rewardItem)
    {
        if (!SimAd && SimulatedRewards)
        {
            AppMsgReceiver.OnRewardedVideoAdSuccess(rewardItem);
        }
    }

    private void OnRewardedVideoAdFinished(object? sender, GameEventArgs e)
    {
        if (e is not RewardedVideoAdEventArgs { IsSuccess: true } finished
            || !string.Equals(finished.Args, NoAdsVideoAdItem, StringComparison.Ordinal))
        {
            return;
        }

        CountNoAdsVideo();
    }
}
