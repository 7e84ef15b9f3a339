/*
 * Registers the ad calls in the method table that Call looks up, each with its parameter types and
 * a handler. Call checks the arguments against those types first, so the casts in the handlers
 * hold and only a string can arrive as null. Handlers draw through Presenter and report through
 * Answer, which waits the configured delay, or AnswerNow, which posts at once. Interstitial and
 * native ads share ShowFullScreen, which wraps the timer messages around them.
 */
namespace DesktopHost.Android;

/// <summary>
/// The ads. A timer-strategy ad reports taking the screen and leaving it, so the game can pause its
/// clock around it; the others only tell that they are up.
/// </summary>
public sealed partial class AndroidHostStandIn
{
    /// <summary>
    /// Compared exactly and case-sensitively with the strategy argument, so "timer" gets no pause
    /// messages.
    /// </summary>
    private const string TimerStrategy = "TIMER";

    private void DefineAdMethods()
    {
        Define("showSplashAd", [], _ =>
        {
            Presenter.ShowSplash(() => AnswerNow("OnSplashAdFinish", "True"));
            return null;
        });
        Define("showRewardedVideoAd", [S, B], a =>
        {
            var rewardItem = (string?)a[0] ?? string.Empty;
            // AdsFailToLoad also picks the toast, so it wins when a video is playing as well.
            // Either way the running video is left alone and only the new request fails.
            if (Settings.AdsFailToLoad || Presenter.IsPlayingRewardedVideo)
            {
                Presenter.ShowToast(Settings.AdsFailToLoad ? "暂无广告，请稍后再试" : "广告正在播放");
                // No player is involved in this refusal, so it goes through Answer and takes the
                // configured delay; the outcome of a played video is sent at once.
                Answer("OnRewardedVideoAdFail", rewardItem);
                return null;
            }

            // RewardedVideosFail is read when the video ends, so a change made during playback
            // still decides the outcome. The reward item is echoed in both messages.
            Presenter.ShowRewardedVideo(rewardItem, new AdDescription("REWARD", "VIDEO", "label " + rewardItem, (bool)a[1]!), earned =>
                AnswerNow(earned && !Settings.RewardedVideosFail ? "OnRewardedVideoAdSuccess" : "OnRewardedVideoAdFail", rewardItem));
            return null;
        });
        Define("showBannerAd", [B, B], a =>
        {
            if (!Settings.AdsFailToLoad)
            {
                // The first argument becomes IsLimit and the second Clickable, the reverse of the
                // record's own order.
                Presenter.ShowBanner(new AdDescription("BANNER", "BAN", "-", (bool)a[1]!, (bool)a[0]!));
                AnswerNow("OnBannerAdSuccess", string.Empty);
            }

            return null;
        });
        Define("hideBannerAd", [B], _ =>
        {
            Presenter.HideBanner();
            return null;
        });
        Define("showInterstitialAd", [B, S, S, B], a =>
        {
            var strategy = (string?)a[1] ?? string.Empty;
            var ad = new AdDescription("INTERSTITIAL", (string?)a[2] ?? string.Empty, strategy, (bool)a[3]!, (bool)a[0]!);
            ShowFullScreen(strategy, closed => Presenter.ShowInterstitial(ad, closed));
            return null;
        });
        // Sends nothing itself: the "False" that ends a timer pause comes only from the closed
        // callback given to the presenter.
        Define("hideInterstitialAd", [B], _ =>
        {
            Presenter.HideInterstitial();
            return null;
        });
        Define("showNativeAd", [B, B, S, S, S, B], a =>
        {
            var strategy = (string?)a[2] ?? string.Empty;
            var adType = (string?)a[3] ?? string.Empty;
            var ad = new AdDescription(adType, (string?)a[4] ?? string.Empty, strategy, (bool)a[5]!, (bool)a[0]!);
            ShowFullScreen(strategy, closed => Presenter.ShowNative(ad, () =>
            {
                // Runs first so that a timer ad's "False" is posted before the game is asked for
                // another video.
                closed();
                if (Settings.RepopAfterNativeClose)
                {
                    Answer("ShowNativeRespAd", string.Empty);
                }
            }));
            // The second argument asks for a banner beside the native ad. ShowFullScreen returns
            // nothing on a failed load, so the setting is tested again here.
            if ((bool)a[1]! && !Settings.AdsFailToLoad)
            {
                Presenter.ShowBanner(new AdDescription("BANNER", "BAN", strategy, (bool)a[5]!));
            }

            return null;
        });
        Define("hideNativeAd", [B, S, S], a =>
        {
            Presenter.HideNative((string?)a[1] ?? string.Empty);
            return null;
        });
        Define("showNativeIconAd", [B, B], a =>
        {
            if (!Settings.AdsFailToLoad)
            {
                Presenter.ShowNativeIcon(new AdDescription("ICON", "NATIVE", "-", (bool)a[1]!, (bool)a[0]!));
            }

            return null;
        });
        Define("hideNativeIconAd", [B], _ =>
        {
            Presenter.HideNativeIcon();
            return null;
        });
    }

    /// <summary>Shows an ad that covers the game; a timer ad reports taking the screen now and leaving it when it closes.</summary>
    private void ShowFullScreen(string strategy, Action<Action> show)
    {
        // A failed load sends no message at all, not even a pause, so the game's clock is never
        // stopped for an ad that will not close.
        if (Settings.AdsFailToLoad)
        {
            return;
        }

        var timer = strategy == TimerStrategy;
        if (timer)
        {
            // Must precede show: a presenter may run the callback before show returns, as
            // InstantPresenter does, and "False" would then arrive ahead of "True".
            AnswerNow("StrategyTimerAdPause", "True");
        }

        AnswerNow("OnFullScreeAdSuccess", string.Empty);
        show(() =>
        {
            if (timer)
            {
                AnswerNow("StrategyTimerAdPause", "False");
            }
        });
    }
}
