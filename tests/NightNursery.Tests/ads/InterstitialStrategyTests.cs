/*
 * Tests when interstitials appear and of which kind, for the normal calls made by the game and for
 * switch points with a cool down. Most tests start a game with the switch verdict on or off, where
 * off means a white user, and some edit the SWITCH strategy item first. They then call the ad
 * component and judge the recorded platform calls. The last test feeds in weights that cannot be
 * scheduled and checks that only the affected strategies drop out.
 */
using Engine.Diagnostics;
using Framework.StateMachines;
using NightNursery.Tests.Ads.Support;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.Ads;

public sealed class InterstitialStrategyTests
{
    [Theory]
    [InlineData(true, 10, 10, 10)]
    [InlineData(false, 10, 10, 0)]
    public void Normal_interstitials_follow_the_switch_item_in_blocks_of_20_and_white_users_get_half_screen_unclickable_ones(
        bool switchEnable, int interstitials, int natives, int clickableInterstitials)
    {
        using var game = AdGame.Started(switchEnable);

        // Forty calls make two full blocks of 20, so the mix is checked in the repeat as well as
        // in the first round.
        for (var i = 0; i < 40; i++)
        {
            game.Ad.ShowGameNormalInsAd();
        }

        var shows = game.Platform.Shows.ToList();
        Assert.Equal(40, shows.Count);
        Assert.All(shows, c => Assert.Equal((StrategyType.SWITCH, false), (c.Strategy, c.IsLimit)));
        // The split must hold within each block, 10 interstitials and 10 native ones, and not
        // merely over the total of 40.
        foreach (var block in shows.Chunk(20))
        {
            Assert.Equal(interstitials, block.Count(c => c.AdType == StrategyAdType.INS));
            Assert.Equal(natives, block.Count(c => c.AdType == StrategyAdType.NATIVE_INS));
        }

        // Each block holds 10 interstitials, so these 20 span both blocks. Ten of them are
        // clickable for a user who gets ads and none for a white user.
        var firstTwenty = shows.Where(c => c.AdType == StrategyAdType.INS).Take(20).ToList();
        Assert.Equal(clickableInterstitials, firstTwenty.Count(c => c.Clickable));
        if (!switchEnable)
        {
            Assert.All(firstTwenty, c => Assert.Equal(StrategySubAdType.HALF, c.SubType));
        }

        // Each show first clears what may still be up, without forcing it.
        Assert.Equal(40, game.Platform.Calls.Count(c => c is { Kind: "HideInterstitialAd", Force: false }));
        Assert.Equal(40, game.Platform.Calls.Count(c => c is { Kind: "HideNativeAd", Force: false, AdType: StrategyAdType.NATIVE_INS }));
    }

    /// <summary>
    /// The points fall at 0, 5, ... 95 seconds. Without an interval all 20 show; with 30 seconds
    /// only those at 0, 30, 60 and 90 do, which makes 4. A negative interval gives the white user a
    /// single show.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, 20)]
    [InlineData(false, 30, 1, 4)]
    [InlineData(false, -5, 1, 1)]
    public void Switch_points_every_5_seconds_show_an_ad_at_most_once_per_cool_down(bool switchEnable, int interval, int useWhite, int expectedShows)
    {
        using var game = AdGame.Started(switchEnable, AdGame.Edit(StrategyType.SWITCH, i =>
        {
            i.intervalB = interval;
            i.intervalW = interval;
            i.useWhiteInterval = useWhite;
        }));

        for (var point = 0; point < 20; point++)
        {
            game.Ad.ShowStrategySwitchAd();
            game.Run(5);
        }

        var shows = game.Platform.ShowsOf(StrategyType.SWITCH).ToList();
        Assert.Equal(expectedShows, shows.Count);
        // Pairs each show with the next to measure the gap; the small tolerance absorbs rounding
        // in the summed frame times. A single show makes no pair, so this check then passes by
        // itself.
        Assert.All(shows.Zip(shows.Skip(1), (a, b) => b.Time - a.Time), gap => Assert.True(gap >= interval - 1e-6));
        // One forced hide per show means that a point refused by the cool down leaves the platform
        // alone.
        Assert.Equal(expectedShows, game.Platform.Calls.Count(c => c is { Kind: "HideInterstitialAd", Force: true }));
    }

    [Fact]
    public void A_white_user_gets_no_switch_ads_when_the_item_does_not_serve_white_users_and_the_machine_stays_free()
    {
        using var game = AdGame.Started(false, AdGame.Edit(StrategyType.SWITCH, i => i.useWhiteInterval = 0));

        game.Ad.ShowStrategySwitchAd();
        game.Run(1);

        Assert.Empty(game.Platform.ShowsOf(StrategyType.SWITCH));
        // Back in the free state, the machine can still take a later switch point; a refusal must
        // not leave it stuck.
        Assert.IsType<StrategySwitchFreeState>(game.Ad.SwitchFsm!.CurrentState);
    }

    [Fact]
    public void The_switch_cool_down_stands_still_while_the_game_is_paused()
    {
        using var game = AdGame.Started(false);
        game.Ad.ShowStrategySwitchAd();
        GameEntry.Base.PauseGame();
        game.Run(60);
        // Sixty seconds have passed on the clock, yet this call shows nothing, because none of
        // them counted while paused.
        game.Ad.ShowStrategySwitchAd();
        Assert.Single(game.Platform.ShowsOf(StrategyType.SWITCH));

        GameEntry.Base.ResumeGame();
        game.Run(31);
        game.Ad.ShowStrategySwitchAd();

        Assert.Equal(2, game.Platform.ShowsOf(StrategyType.SWITCH).Count());
    }

    /// <summary>
    /// In the first row both ratios are 0, so nothing can be scheduled. In the second only INS has
    /// a positive ratio and takes all 20 shows; its ctr of 150 is held to 100, so all 20 are
    /// clickable.
    /// </summary>
    [Theory]
    [InlineData("{\"INS\":{\"ctr\":50,\"sub\":{\"FULL\":50,\"HALF\":50},\"ratio\":0},\"NATIVE_INS\":{\"ctr\":55,\"sub\":{\"SELF\":0,\"TEMPLATE\":100},\"ratio\":0}}", 0, 0)]
    [InlineData("{\"INS\":{\"ctr\":150,\"sub\":{\"FULL\":100,\"HALF\":0},\"ratio\":1},\"NATIVE_INS\":{\"ctr\":-20,\"sub\":{\"SELF\":0,\"TEMPLATE\":0},\"ratio\":-3}}", 20, 20)]
    public void Weights_that_cannot_be_scheduled_leave_the_switch_strategies_out_and_clicks_outside_0_to_100_are_held_to_it(
        string config, int expectedShows, int expectedClickable)
    {
        // Capturing starts before the game does, so that warnings raised while the strategies
        // start are caught.
        using var log = Log.Capture();
        using var game = AdGame.Started(true, AdGame.Edit(StrategyType.SWITCH, i => i.config = config));

        for (var i = 0; i < 20; i++)
        {
            game.Ad.ShowGameNormalInsAd();
        }

        var shows = game.Platform.ShowsOf(StrategyType.SWITCH).ToList();
        Assert.Equal(expectedShows, shows.Count);
        Assert.Equal(expectedClickable, shows.Count(c => c.Clickable));
        var refused = expectedShows == 0;
        Assert.Equal(refused, game.Ad.NormalInsAdFsm is null);
        Assert.Equal(refused ? 1 : 0, log.Messages(LogLevel.Warning).Count(m => m.Contains(AdComponent.StrategyNormalInsAdFsmName, StringComparison.Ordinal)));
        // The timer and banner machines must still exist: a bad SWITCH item may not take the other
        // strategies down with it.
        Assert.NotNull(game.Ad.TimerFsm);
        Assert.NotNull(GameEntry.Fsm.GetFsm<AdComponent>(AdComponent.StrategyBannerFsmName));
    }
}
