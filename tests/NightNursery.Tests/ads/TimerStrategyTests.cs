/*
 * Checks the timer strategy: the mix of its ads, the length of its waits, what makes a wait stand
 * still, and the game pause tied to an ad. The first three are observed by stepping an AdGame and
 * reading the TIMER shows from the recording platform. The pause test calls the ad component's
 * pause and resume methods directly and looks at the game's paused state after each.
 */
using NightNursery.Tests.Ads.Support;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.Ads;

public sealed class TimerStrategyTests
{
    private const double Frame = AdGame.FrameSeconds;

    [Fact]
    public void Each_block_of_20_timer_ads_keeps_the_built_in_proportions_of_videos_interstitials_and_native_interstitials()
    {
        using var game = AdGame.Started(true, AdGame.WithoutOffer);

        // Twenty waits of at most 55 s fit into 1101 s, so a complete block is certain to be
        // there.
        game.Run(20 * 55 + 1);

        var block = game.Platform.ShowsOf(StrategyType.TIMER).Take(20).ToList();
        Assert.Equal(20, block.Count);
        Assert.Equal(10, block.Count(c => c is { AdType: StrategyAdType.REWARD, RewardItem: "useless" }));
        Assert.Equal(4, block.Count(c => c is { AdType: StrategyAdType.INS, IsLimit: true }));
        Assert.Equal(6, block.Count(c => c is { AdType: StrategyAdType.NATIVE_INS, SubType: StrategySubAdType.TEMPLATE, IsLimit: true }));
        Assert.DoesNotContain(game.Platform.Calls, c => c.Kind.StartsWith("Hide", StringComparison.Ordinal));
    }

    /// <summary>
    /// The range is the interval minus and plus the fluctuation, but at least one frame: 3 - 5
    /// would be negative, so that row starts at Frame and ends at 8. With 0 and 0 there is one ad
    /// per update.
    /// </summary>
    [Theory]
    [InlineData(50, 5, 45, 55)]
    [InlineData(3, 5, Frame, 8)]
    [InlineData(0, 0, Frame, Frame)]
    public void Waits_between_timer_ads_stay_within_the_interval_and_its_fluctuation_and_never_two_in_one_update(int intervalB, double fluctuation, double shortest, double longest)
    {
        var buildInfo = $$"""{"AdCdFluctuationTime":{{fluctuation}}}""";
        // Adding the delegates runs both edits on the same list, first the one that holds back the
        // offer, then the interval.
        using var game = AdGame.Started(true, AdGame.WithoutOffer + AdGame.Edit(StrategyType.TIMER, i => i.intervalB = intervalB), buildInfo);
        var start = game.Game.Runtime.Time.UnscaledTimeAsDouble;

        game.Run(600);

        // The start time is put in front so that the wait before the first ad is checked like the
        // others.
        var times = game.Platform.ShowsOf(StrategyType.TIMER).Select(c => c.Time).Prepend(start).ToList();
        // Even at the longest wait, 600 s hold 10 shows, which with the start makes 11 times.
        Assert.True(times.Count > 10);
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, shortest - 1e-3, longest + Frame + 1e-3));
    }

    [Fact]
    public void The_wait_stands_still_while_the_no_ads_offer_is_open_and_while_the_game_is_paused()
    {
        using var game = AdGame.Started(true, AdGame.WithoutOffer);
        game.Ad.SetNoAdsTipsShowing(true);
        // 300 s are over five times the longest wait, so an ad would surely appear if the wait
        // went on.
        game.Run(300);
        game.Ad.SetNoAdsTipsShowing(false);
        GameEntry.Base.PauseGame();
        game.Run(300);
        Assert.Empty(game.Platform.ShowsOf(StrategyType.TIMER));

        GameEntry.Base.ResumeGame();
        // 56 s cover one longest wait of 55 s but not two shortest ones of 45 s, hence exactly one
        // show.
        game.Run(56);

        Assert.Single(game.Platform.ShowsOf(StrategyType.TIMER));
    }

    /// <summary>
    /// The second row is the delicate one: the menu paused first, so the end of the ad must leave
    /// the game paused. In the last two rows either the build setting or the strategy type rules a
    /// pause out.
    /// </summary>
    [Theory]
    [InlineData(true, StrategyType.TIMER, false, true, false)]
    [InlineData(true, StrategyType.TIMER, true, true, true)]
    [InlineData(false, StrategyType.TIMER, false, false, false)]
    [InlineData(true, StrategyType.SWITCH, false, false, false)]
    public void A_timer_ad_pauses_the_game_only_when_the_build_asks_and_lifts_only_its_own_pause(
        bool pauseOnTimer, StrategyType type, bool pausedByMenu, bool pausedDuringAd, bool pausedAfterAd)
    {
        using var game = AdGame.Started(true, buildInfo: $$"""{"PauseGameOnStrategyTimer":{{(pauseOnTimer ? "true" : "false")}}}""");
        if (pausedByMenu)
        {
            GameEntry.Base.PauseGame();
        }

        game.Ad.TryPauseGameByStrategyTimer(type, null);
        Assert.Equal(pausedDuringAd, GameEntry.Base.IsGamePaused);

        game.Ad.TryResumeGameByStrategyTimer(type, null);
        Assert.Equal(pausedAfterAd, GameEntry.Base.IsGamePaused);
    }
}
