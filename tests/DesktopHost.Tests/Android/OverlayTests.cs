/*
 * Drives the host's overlays as a player would and checks which messages come back to the game. A
 * test calls a host method by name, steps frames or seconds so that views appear and countdowns
 * run, then clicks a button and compares the whole message list in order. The list grows from the
 * moment the fixture is built, so a later assertion repeats the earlier messages. The fixture is
 * windowed by default, which is what makes the ads wait for a click.
 */
using DesktopHost.Android;
using DesktopHost.Android.Overlay;

namespace DesktopHost.Tests.Android;

public sealed class OverlayTests
{
    [Fact]
    public void A_rewarded_video_counts_down_then_its_claim_reports_success_for_its_label()
    {
        using var host = new HostFixture(new HostSettings { RewardSeconds = 3 });
        host.Call("showRewardedVideoAd", "label-9", true);
        host.Step();
        var video = host.Single<RewardedVideoView>();
        // One frame into the three-second countdown there is nothing to claim yet; the button
        // appears only once the time is up.
        Assert.Null(video.ClaimButton);

        host.StepSeconds(3.1);
        Assert.True(video.CanClaim);
        host.Click(video.ClaimButton!);

        Assert.Equal(["OnRewardedVideoAdSuccess(label-9)"], host.Messages);
        Assert.Empty(host.Overlay.Views<RewardedVideoView>());
    }

    [Fact]
    public void A_second_rewarded_video_while_one_plays_fails_at_once_and_the_first_plays_on()
    {
        // The zero AnswerDelay keeps the refusal of the second video from being held back, so it
        // must come before the first one's success.
        using var host = new HostFixture(new HostSettings { RewardSeconds = 1, AnswerDelay = 0 });
        host.Call("showRewardedVideoAd", "first", true);
        host.Step();

        host.Call("showRewardedVideoAd", "second", true);
        // 1.2 seconds takes the first video past its one-second countdown. Single also proves that
        // the refused call opened no view of its own.
        host.StepSeconds(1.2);
        host.Click(host.Single<RewardedVideoView>().ClaimButton!);

        Assert.Equal(["OnRewardedVideoAdFail(second)", "OnRewardedVideoAdSuccess(first)"], host.Messages);
    }

    /// <summary>
    /// With a three-second countdown, 0.5 closes the video early and 3.5 closes it when the reward
    /// could already be claimed. Both fail, because the success message depends on the claim click
    /// and not on the time watched.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(3.5)]
    public void Closing_a_rewarded_video_before_or_after_the_countdown_reports_failure(double watchedSeconds)
    {
        using var host = new HostFixture(new HostSettings { RewardSeconds = 3 });
        host.Call("showRewardedVideoAd", "7", false);
        host.StepSeconds(watchedSeconds);

        host.Click(host.Single<RewardedVideoView>().CloseButton!);

        Assert.Equal(["OnRewardedVideoAdFail(7)"], host.Messages);
        Assert.False(host.Overlay.CoversGame);
    }

    /// <summary>
    /// A TIMER ad wraps its success message in a pause and a resume, in that order, whatever its
    /// sub type; a SWITCH ad sends the success alone.
    /// </summary>
    [Theory]
    [InlineData("TIMER", "HALF", true)]
    [InlineData("TIMER", "FULL", true)]
    [InlineData("SWITCH", "HALF", false)]
    public void An_interstitial_closed_by_the_player_reports_the_screen_back_only_for_a_timer_ad(string strategy, string subType, bool timer)
    {
        using var host = new HostFixture();
        host.Call("showInterstitialAd", false, strategy, subType, true);

        host.Click(host.Single<AdCardView>().CloseButton!);

        string[] expected = timer
            ? ["StrategyTimerAdPause(True)", "OnFullScreeAdSuccess()", "StrategyTimerAdPause(False)"]
            : ["OnFullScreeAdSuccess()"];
        Assert.Equal(expected, host.Messages);
    }

    [Fact]
    public void A_timer_native_ad_hidden_by_the_game_also_gives_the_screen_back()
    {
        using var host = new HostFixture();
        host.Call("showNativeAd", false, false, "TIMER", "NATIVE_INS", "TEMPLATE", true);

        // No click here: the hide call has to produce the same closing messages as the player's
        // close button, or the game would stay paused.
        host.Call("hideNativeAd", true, "NATIVE_INS", "NONE");
        host.Step();

        Assert.Equal(["StrategyTimerAdPause(True)", "OnFullScreeAdSuccess()", "StrategyTimerAdPause(False)"], host.Messages);
        Assert.Empty(host.Overlay.Views<AdCardView>());
    }

    /// <summary>
    /// Closing this format swaps the card for a strip that leaves the game uncovered, so the
    /// player's click alone does not end the ad; the hide call does.
    /// </summary>
    [Fact]
    public void A_native_to_banner_ad_closed_by_the_player_stays_as_a_banner_until_the_game_hides_it()
    {
        using var host = new HostFixture();
        host.Call("showNativeAd", false, false, "SWITCH", "NATIVE_INS_2_BANNER", "NONE", false);

        host.Click(host.Single<AdCardView>().CloseButton!);
        Assert.Single(host.Overlay.Views<StripAdView>());
        Assert.False(host.Overlay.CoversGame);

        host.Call("hideNativeAd", false, "NATIVE_INS_2_BANNER", "NONE");
        host.Step();
        Assert.Empty(host.Overlay.Views<StripAdView>());
    }

    [Fact]
    public void Each_ad_prints_what_was_asked_for_in_small_print()
    {
        using var host = new HostFixture();
        host.Call("showInterstitialAd", true, "SWITCH", "HALF", false);
        host.Call("showBannerAd", false, true);
        host.Call("showNativeIconAd", false, false);
        host.Step();

        // The printed lines are found by the name of their scene object, so renaming it empties
        // this list. In these calls a true first flag prints "limited" and the last flag decides
        // between "clickable" and "not clickable"; an ad without a strategy prints a dash.
        var prints = host.Overlay.Canvas.SceneObject.GetComponentsInChildren<Engine.UI.Label>()
            .Where(l => l.SceneObject.Name == "Small print").Select(l => l.Text).ToList();
        Assert.Contains("INTERSTITIAL · HALF · SWITCH · not clickable · limited", prints);
        Assert.Contains("BANNER · BAN · - · clickable", prints);
        Assert.Contains("ICON · NATIVE · - · not clickable", prints);
    }

    [Fact]
    public void The_splash_ad_ends_by_itself_or_at_once_with_skip()
    {
        using var host = new HostFixture(new HostSettings { SplashSeconds = 2 });
        host.Call("showSplashAd");
        host.StepSeconds(2.2);
        Assert.Equal(["OnSplashAdFinish(True)"], host.Messages);

        // The second splash is skipped well before its two seconds, yet reports the same True as
        // one that ran out.
        host.Call("showSplashAd");
        host.Click(host.Single<SplashView>().SkipButton!);
        Assert.Equal(["OnSplashAdFinish(True)", "OnSplashAdFinish(True)"], host.Messages);
    }

    /// <summary>
    /// Success needs both the Pay click and PaySucceeds. The last row clicks Pay and is still
    /// refused by the settings, which gives the same message as a cancel.
    /// </summary>
    [Theory]
    [InlineData(true, true, "OnPaySuccess(p-1)")]
    [InlineData(false, true, "OnPayFail(p-1)")]
    [InlineData(true, false, "OnPayFail(p-1)")]
    public void A_payment_is_paid_or_cancelled_on_the_host_sheet(bool pay, bool paySucceeds, string expected)
    {
        using var host = new HostFixture(new HostSettings { PaySucceeds = paySucceeds, AnswerDelay = 0 });
        host.Call("pay", 600, "p-1", "礼包", "一份礼物");
        host.Step();
        var sheet = host.Single<PaymentView>();

        host.Click(pay ? sheet.PayButton! : sheet.CancelButton!);

        Assert.Equal([expected], host.Messages);
    }

    [Fact]
    public void The_first_privacy_page_reports_consent_and_later_pages_just_close()
    {
        using var host = new HostFixture();
        host.Call("showPrivacy", "privacy", true);
        host.Step();
        host.Click(host.Single<HostPageView>().AgreeButton!);
        Assert.Equal(["OnPrivacyAgreed()"], host.Messages);

        host.Call("showPrivacy", "sdk", false);
        host.Step();
        var page = host.Single<HostPageView>();
        // The false flag leaves out the agree button, so the page can only be left by going back,
        // and the message list must stay as it was.
        Assert.Null(page.AgreeButton);
        host.Click(page.BackButton!);
        Assert.Equal(["OnPrivacyAgreed()"], host.Messages);
        Assert.False(host.Overlay.CoversGame);
    }

    [Fact]
    public void A_toast_fades_away_by_itself()
    {
        using var host = new HostFixture(new HostSettings { ToastSeconds = 1 });
        host.Call("showToast", "已复制");
        host.Step();
        Assert.Equal("已复制", host.Single<ToastView>().Message);

        // 1.2 seconds passes the one-second toast time, and no click is involved.
        host.StepSeconds(1.2);
        Assert.Empty(host.Overlay.Views<ToastView>());
    }
}
