/*
 * Checks that the host's timer-ad message pauses and resumes the game. Each test first shows an ad
 * through the platform, because the strategy passed there decides whether a later
 * StrategyTimerAdPause message counts. The message text "True" or "False" then goes to the
 * receiver, and the game is stepped before IsGamePaused is read.
 */
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.platform;

public sealed class TimerAdPauseTests
{
    [Fact]
    public void The_host_pause_and_resume_of_a_timer_ad_pause_the_game_through_the_ad_kind_that_showed_it()
    {
        using var game = new PlatformFixture();
        game.Platform.ShowInterstitialAd(false, StrategyType.TIMER, StrategySubAdType.FULL, false, false);

        game.Receiver.StrategyTimerAdPause("True");
        game.Step();
        Assert.True(GameEntry.Base.IsGamePaused);

        game.Receiver.StrategyTimerAdPause("False");
        game.Step();
        Assert.False(GameEntry.Base.IsGamePaused);
    }

    [Fact]
    public void A_later_ad_of_another_strategy_through_the_same_kind_no_longer_pauses_the_game()
    {
        using var game = new PlatformFixture();
        game.Platform.ShowInterstitialAd(false, StrategyType.TIMER, StrategySubAdType.FULL, false, false);
        // Both ads go through the interstitial call, so SWITCH replaces TIMER as the strategy last
        // shown by that kind and the pause message below has no effect.
        game.Platform.ShowInterstitialAd(false, StrategyType.SWITCH, StrategySubAdType.HALF, false, false);

        game.Receiver.StrategyTimerAdPause("True");
        game.Step();

        Assert.False(GameEntry.Base.IsGamePaused);
    }

    /// <summary>
    /// In the third row the menu has already paused the game, so the ad takes no pause of its own
    /// and its "False" must leave the menu's pause standing.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_timer_ad_pauses_only_when_the_build_asks_and_lifts_only_its_own_pause(bool pauseOnTimer, bool pausedByMenu, bool pausedByAd)
    {
        using var game = new PlatformFixture(buildInfo: $$"""{"PauseGameOnStrategyTimer":{{(pauseOnTimer ? "true" : "false")}}}""");
        if (pausedByMenu)
        {
            GameEntry.Base.PauseGame();
        }

        game.Platform.ShowNativeAd(false, false, StrategyAdType.NATIVE_INS, StrategyType.TIMER, StrategySubAdType.TEMPLATE, false);
        game.Receiver.StrategyTimerAdPause("True");
        game.Step();
        Assert.Equal(pausedByAd || pausedByMenu, GameEntry.Base.IsGamePaused);

        game.Receiver.StrategyTimerAdPause("False");
        game.Step();
        Assert.Equal(pausedByMenu, GameEntry.Base.IsGamePaused);
    }

    [Fact]
    public void The_end_of_a_timer_rewarded_video_resumes_the_game()
    {
        using var game = new PlatformFixture();
        game.Platform.ShowRewardedVideoAd("useless", StrategyType.TIMER, true);
        game.Receiver.StrategyTimerAdPause("True");
        game.Step();
        Assert.True(GameEntry.Base.IsGamePaused);

        // No "False" message is sent here; the success callback alone has to lift the pause as
        // well as deliver the reward event.
        game.Receiver.OnRewardedVideoAdSuccess("useless");
        game.Step(2);

        Assert.False(GameEntry.Base.IsGamePaused);
        Assert.Contains("Reward True useless", game.EventTexts);
    }
}
