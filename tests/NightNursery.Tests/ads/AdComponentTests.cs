/*
 * Tests the ad component's desktop icon timing and what a test build does with rewarded videos and
 * payments. Each test starts a simulated game through AdGame, drives it by frames or simulated
 * seconds, and reads the outcome from the platform's recorded calls, the component's state or
 * fired events.
 */
using NightNursery.Tests.Ads.Support;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.Ads;

public sealed class AdComponentTests
{
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void The_desktop_icon_is_asked_for_once_121_seconds_in_and_only_for_users_who_get_ads(bool switchEnable, bool stopped, int expected)
    {
        using var game = AdGame.Started(switchEnable, AdGame.WithoutOffer);
        if (stopped)
        {
            game.Ad.StopAutoChekDeskTopIcon();
        }

        game.Run(120.8);
        Assert.DoesNotContain(game.Platform.Calls, c => c.Kind == "AddDesktopIcon");
        // Runs well past the due time, so the exact count below also proves that the icon is not
        // asked for a second time.
        game.Run(300);

        Assert.Equal(expected, game.Platform.Calls.Count(c => c.Kind == "AddDesktopIcon"));
    }

    [Theory]
    [InlineData(false, true, 3, NoAdsStateTv.Half)]
    [InlineData(true, true, 0, NoAdsStateTv.None)]
    [InlineData(false, false, 0, NoAdsStateTv.None)]
    public void A_test_build_grants_rewarded_videos_at_once_unless_simulated_ads_let_their_dialog_answer(bool simAd, bool testMode, int counted, NoAdsStateTv state)
    {
        // With two dollar signs only doubled braces are holes, so single ones stay JSON. The
        // booleans are spelled out because C# would print True, which is not JSON.
        var buildInfo = $$"""{"StrategyNoAdsTime":10,"SimAd":{{(simAd ? "true" : "false")}},"TestMode":{{(testMode ? "true" : "false")}}}""";
        using var game = AdGame.Started(true, AdGame.WithoutOffer, buildInfo);

        for (var i = 0; i < 3; i++)
        {
            game.Ad.ShowNoAdsRewardVideoAd();
            game.Game.Step(2);
        }

        // The platform is asked three times in each case; only the reward differs. Three granted
        // videos reach Half, while the other rows count nothing because no dialog or platform
        // answer arrives here.
        Assert.Equal(3, game.Platform.Shows.Count(c => c.RewardItem == AdComponent.NoAdsVideoAdItem));
        Assert.Equal((counted, state), (game.Ad.NoAdsAdCount, game.Ad.NoAdsState));
    }

    [Fact]
    public void A_test_build_reports_a_payment_as_made_and_runs_the_success_action_of_a_video_with_actions()
    {
        using var game = AdGame.Started(true, AdGame.WithoutOffer, """{"TestMode":true}""");
        var payments = new List<(bool, string)>();
        GameEntry.Event.Subscribe(PaymentEndEventArgs.EventId, (_, e) => payments.Add((((PaymentEndEventArgs)e).IsSuccess, ((PaymentEndEventArgs)e).PayId)));
        var outcome = "none";

        game.Ad.Pay(6, "pay-6", "bundle", "six");
        // The outcome starts as "none", so a video that runs neither action is told apart from one
        // that fails.
        game.Ad.ShowRewardedVideoAd(() => outcome = "success", () => outcome = "fail", StrategyType.NONE, true);
        game.Game.Step(3);

        Assert.Equal([(true, "pay-6")], payments);
        Assert.Equal("success", outcome);
    }
}
