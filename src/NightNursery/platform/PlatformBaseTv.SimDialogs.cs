/*
 * Stands in for rewarded, interstitial, native and splash ads with dialogs whose buttons play the
 * part of the host's answer. The first three pause the game through the strategy timer and resume
 * it from the button actions, while the splash ad only reports its end to the receiver. Each
 * method returns true whether or not a dialog appears, so the result says nothing about the
 * outcome.
 */
using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// The simulated ads. Without <c>SimAd</c> they show nothing and report no outcome, but a timer ad
/// still pauses the game, so the strategies behave as they would with a real host.
/// </summary>
public abstract partial class PlatformBaseTv
{
    public bool ShowSimRewardAdDialog(string rewardItem, StrategyType strategyType, bool clickable)
    {
        if (SimAd)
        {
            DialogPresenter(new SimulatedDialog(
                2,
                "激励视频广告(模拟)",
                Format("这是一个【激励视频广告(模拟)】 ，奖励Id【{0}】。策略类型【{1}】，clc【{2}】。", rewardItem, strategyType, clickable),
                "获取",
                () =>
                {
                    // The game resumes before the receiver hears of the outcome, so whatever the
                    // receiver sets off does not run ahead of the resume call.
                    GameEntry.Ad.TryResumeGameByStrategyTimer(strategyType, null);
                    Receiver.OnRewardedVideoAdSuccess(rewardItem);
                },
                "关闭",
                () =>
                {
                    GameEntry.Ad.TryResumeGameByStrategyTimer(strategyType, null);
                    Receiver.OnRewardedVideoAdFail(rewardItem);
                }));
        }

        // Runs after DialogPresenter has returned, so a presenter must not run a button action
        // before it returns: the resume would then come before this pause.
        GameEntry.Ad.TryPauseGameByStrategyTimer(strategyType, null);
        return true;
    }

    public bool ShowInterstitialAdDialog(bool isLimit, StrategyType strategyType, StrategySubAdType subAdType, bool clickable, bool showBanner)
    {
        if (SimAd)
        {
            // The first argument goes with the number of buttons: 1 here with only a close button,
            // 2 for the rewarded video with its cancel action.
            DialogPresenter(new SimulatedDialog(
                1,
                "插屏广告(模拟)",
                Format("这是一个【插屏广告(模拟)】-{0}。策略类型【{1}】，子类型【{2}】，clc【{3}】，展示banner【{4}】。", isLimit, strategyType, subAdType, clickable, showBanner),
                "关闭",
                () => GameEntry.Ad.TryResumeGameByStrategyTimer(strategyType, null)));
        }

        GameEntry.Ad.TryPauseGameByStrategyTimer(strategyType, null);
        return true;
    }

    public bool ShowNativeAdDialog(bool isLimit, bool showBanner, StrategyAdType adType, StrategyType strategyType, StrategySubAdType subAdType, bool clickable)
    {
        if (SimAd)
        {
            // The limit, banner and click values only appear in the text; the strategy type alone
            // reaches the pause and resume calls.
            DialogPresenter(new SimulatedDialog(
                1,
                "原生广告(模拟)",
                Format("这是一个【原生广告(模拟)】-{0}。广告类型【{1}】。策略类型【{2}】，子类型【{3}】，clc【{4}】，展示banner【{5}】。", isLimit, adType, strategyType, subAdType, clickable, showBanner),
                "关闭",
                () => GameEntry.Ad.TryResumeGameByStrategyTimer(strategyType, null)));
        }

        GameEntry.Ad.TryPauseGameByStrategyTimer(strategyType, null);
        return true;
    }

    /// <summary>Without <c>SimAd</c> the splash ad is over at once, so the start-up chain never waits on it.</summary>
    public bool ShowSimSplashAdDialog(string title, string? message)
    {
        if (!SimAd)
        {
            Receiver.OnSplashAdFinish("True");
            return true;
        }

        // A null or empty message falls back to the title, so title "A" without a message shows
        // "A" in both places. The text is joined rather than formatted, so braces in it stay
        // literal.
        DialogPresenter(new SimulatedDialog(
            1,
            title,
            "这是一个【" + (string.IsNullOrEmpty(message) ? title : message) + "】(模拟广告) 。",
            "关闭",
            () => Receiver.OnSplashAdFinish("True")));
        return true;
    }
}
