/*
 * Runs banner and icon rotation on simulated time and judges it by the requests that reach the
 * recording platform. A test starts an AdGame with a user classification and edited strategy
 * items, steps it for some seconds, then reads back the shows of one strategy. Waits are random
 * within a fluctuation, so gaps are checked against a range, while proportions are exact within a
 * block of 20.
 */
using NightNursery.Tests.Ads.Support;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.Ads;

public sealed class RotationStrategyTests
{
    private const double Frame = AdGame.FrameSeconds;

    [Fact]
    public void A_b_user_gets_banners_every_30_seconds_half_of_them_native_and_native_icons_always_self_rendered()
    {
        using var game = AdGame.Started(true, AdGame.WithoutOffer);

        // With gaps of at most 35 s, 701 s leave room for the 20 shows that the block below needs.
        game.Run(20 * 35 + 1);

        var banners = game.Platform.ShowsOf(StrategyType.BANNER).ToList();
        AssertGaps(banners, 25, 35);
        // Only a whole block of 20 has exact proportions, so shows beyond the first 20 are left
        // out of the counts.
        var block = banners.Take(20).ToList();
        Assert.Equal(10, block.Count(c => c.Kind == "ShowBannerAd"));
        Assert.Equal(10, block.Count(c => c is { Kind: "ShowNativeAd", AdType: StrategyAdType.NATIVE_BAN, SubType: StrategySubAdType.TEMPLATE }));
        var icons = game.Platform.ShowsOf(StrategyType.ICON).ToList();
        AssertGaps(icons, 25, 35);
        Assert.All(icons, c => Assert.Equal(StrategySubAdType.SELF, c.SubType));
        Assert.Equal(6, icons.Take(20).Count(c => c.Clickable));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_white_user_gets_plain_unclickable_banners_every_40_seconds_when_the_item_allows_and_never_an_icon(int useWhite, bool banners)
    {
        using var game = AdGame.Started(false, AdGame.Edit(StrategyType.BANNER, i => i.useWhiteInterval = useWhite));

        game.Run(600);

        var shows = game.Platform.ShowsOf(StrategyType.BANNER).ToList();
        Assert.Equal(banners, shows.Count > 0);
        // This also passes on an empty list, so the row without banners relies on the count check
        // above.
        AssertGaps(shows, 35, 45);
        Assert.All(shows, c => Assert.Equal(("ShowBannerAd", false), (c.Kind, c.Clickable)));
        Assert.Empty(game.Platform.ShowsOf(StrategyType.ICON));
        Assert.Null(game.Ad.IconFsm);
        Assert.Null(game.Ad.TimerFsm);
        Assert.Null(game.Ad.NoAdsFsm);
        Assert.Empty(game.Platform.ShowsOf(StrategyType.TIMER));
        Assert.Equal(banners ? typeof(StrategyBannerTimingState) : typeof(StrategyBannerFreeState), game.Ad.BannerFsm!.CurrentState!.GetType());
    }

    [Fact]
    public void While_a_level_is_played_the_banner_wait_stands_still_and_the_icon_rotation_goes_on()
    {
        using var game = AdGame.Started(true, AdGame.WithoutOffer);
        game.Ad.SetIsGaming(true);

        game.Run(600);
        Assert.Empty(game.Platform.ShowsOf(StrategyType.BANNER));
        // The integer division gives 17, the fewest icons that fit in 600 s at the longest wait of
        // 35 s.
        Assert.True(game.Platform.ShowsOf(StrategyType.ICON).Count() >= 600 / 35);

        game.Ad.SetIsGaming(false);
        // One longest wait plus a frame is enough for the first banner and too short for a second,
        // which needs at least 50 s.
        game.Run(35 + Frame);
        Assert.Single(game.Platform.ShowsOf(StrategyType.BANNER));
    }

    [Theory]
    [InlineData(StrategyType.BANNER)]
    [InlineData(StrategyType.ICON)]
    public void An_interval_of_0_rotates_once_per_update_and_not_while_the_game_is_paused(StrategyType type)
    {
        using var game = AdGame.Started(true, AdGame.Edit(type, i => i.intervalB = 0), """{"AdCdFluctuationTime":0}""");
        game.Run(10);
        // Ten seconds are 100 updates of 0.1 s, with one show of tolerance at either end.
        Assert.InRange(game.Platform.ShowsOf(type).Count(), 99, 101);

        GameEntry.Base.PauseGame();
        var before = game.Platform.ShowsOf(type).Count();
        game.Run(10);

        Assert.Equal(before, game.Platform.ShowsOf(type).Count());
    }

    /// <summary>
    /// Pairs each show with its successor, so a list of fewer than two has no gap to fail. The
    /// upper limit gets an extra frame because a wait that runs out between updates is noticed only
    /// at the next one; 1e-3 absorbs rounding in the summed times.
    /// </summary>
    private static void AssertGaps(List<AdCall> shows, double shortest, double longest) =>
        Assert.All(shows.Zip(shows.Skip(1), (a, b) => b.Time - a.Time), gap => Assert.InRange(gap, shortest - 1e-3, longest + Frame + 1e-3));
}
