/*
 * Tests how finished no-ads videos are counted, turned into half or full ad-free time, stored and
 * read back. Results arrive as RewardedVideoAdEventArgs events, which take effect when the game
 * steps, so the tests fire first and step before they look. State, count and expiration live both
 * in the ad component and in the settings, and the tests compare the two. Later tests follow the
 * period through a restart, through its end and through its effect on the other ad strategies.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Framework.Events;
using NightNursery.Tests.Ads.Support;
using TarvoloGame;
using TarvoloPCC;
using Vexo.Tools.Tests;

namespace NightNursery.Tests.Ads;

public sealed class NoAdsBookkeepingTests
{
    /// <summary>
    /// Seconds of ad-free time in one period, 10 minutes.
    /// </summary>
    private const float Period = 600f;

    /// <summary>
    /// Three videos reach Half and five reach Full; a sixth still counts but changes neither the
    /// state nor the length of the period. Failed videos count for nothing.
    /// </summary>
    [Theory]
    [InlineData(2, true, NoAdsStateTv.None, 0f)]
    [InlineData(3, true, NoAdsStateTv.Half, Period)]
    [InlineData(5, true, NoAdsStateTv.Full, Period)]
    [InlineData(6, true, NoAdsStateTv.Full, Period)]
    [InlineData(3, false, NoAdsStateTv.None, 0f)]
    public void Finished_no_ads_videos_count_towards_half_then_full_ad_free_time_for_one_period(int videos, bool success, NoAdsStateTv state, float remain)
    {
        using var game = AdGame.Started(true);
        game.Game.Step();
        var counts = new List<int>();
        GameEntry.Event.Subscribe(NoAdsAdCountChangedEvent.EventId, (_, e) => counts.Add(((NoAdsAdCountChangedEvent)e).Count));

        game.FinishNoAdsVideos(videos, success);
        // A successful video for another reward item must leave the count alone.
        GameEntry.Event.Fire(this, RewardedVideoAdEventArgs.Create(true, "useless"));
        game.Game.Step();

        var counted = success ? videos : 0;
        Assert.Equal((state, counted), (game.Ad.NoAdsState, game.Ad.NoAdsAdCount));
        // The events must carry 1, 2, ... n in order, one for each counted video.
        Assert.Equal(Enumerable.Range(1, counted), counts);
        // The timer may already have run for a few frames, so the lower bound allows one frame per
        // video and two more.
        Assert.InRange(game.Ad.RemainTimer, remain - (videos + 2) * AdGame.FrameSeconds, remain + 1e-3f);
        Assert.Equal(state.ToString(), GameEntry.Setting.GetString(AdComponent.NoAdsStateSettingKey));
        Assert.Equal(counted, GameEntry.Setting.GetInt(AdComponent.NoAdsVideoCountSettingKey));
    }

    /// <summary>
    /// An end of 0 or an unreadable one clears state and count. An end 1000 minutes away is cut to
    /// one period of 600 seconds. The lower-case "half" does not parse, so the state falls to None
    /// while the count of 3 and the remaining 300 seconds are kept.
    /// </summary>
    [Theory]
    [InlineData(null, 0, null, NoAdsStateTv.None, 0, 0f)]
    [InlineData("Half", 3, "+10", NoAdsStateTv.Half, 3, 600f)]
    [InlineData("Full", 5, "0", NoAdsStateTv.None, 0, 0f)]
    [InlineData("Half", 3, "soon", NoAdsStateTv.None, 0, 0f)]
    [InlineData("Half", 3, "+1000", NoAdsStateTv.Half, 3, 600f)]
    [InlineData("half", 3, "+5", NoAdsStateTv.None, 3, 300f)]
    public void Stored_no_ads_data_is_read_back_with_a_damaged_or_impossible_end_made_harmless(
        string? storedState, int storedCount, string? storedExpiration, NoAdsStateTv state, int count, float remain)
    {
        using var log = Log.Capture();
        // Built without starting the strategies, because the settings must be planted before
        // StartStrategies reads them.
        using var game = new AdGame(true);
        var now = game.Game.Runtime.Time.UtcNow.ToUnixTimeMilliseconds();
        if (storedState is not null)
        {
            GameEntry.Setting.SetString(AdComponent.NoAdsStateSettingKey, storedState);
            GameEntry.Setting.SetInt(AdComponent.NoAdsVideoCountSettingKey, storedCount);
            // A leading plus means minutes from now, turned into Unix milliseconds: "+10" becomes
            // now + 600,000. Other values are stored as they stand.
            var expiration = storedExpiration!.StartsWith('+')
                ? (now + (long.Parse(storedExpiration[1..], CultureInfo.InvariantCulture) * 60_000)).ToString(CultureInfo.InvariantCulture)
                : storedExpiration;
            GameEntry.Setting.SetString(AdComponent.NoAdsExpirationSettingKey, expiration);
        }

        game.Ad.StartStrategies();

        Assert.Equal((state, count), (game.Ad.NoAdsState, game.Ad.NoAdsAdCount));
        Assert.Equal(remain, game.Ad.RemainTimer, 0.01f);
        var storedEnd = long.Parse(GameEntry.Setting.GetString(AdComponent.NoAdsExpirationSettingKey), CultureInfo.InvariantCulture);
        // No frame runs between taking now and this check, so the stored end can be compared
        // exactly. The capped row proves that the shortened end is written back, and the first row
        // that 0 is written where nothing was stored.
        Assert.Equal(remain > 0 ? now + (long)(remain * 1000) : 0, storedEnd);
        Assert.Equal(storedState == "half", log.Contains(LogLevel.Warning, "转换枚举half失败"));
    }

    /// <summary>
    /// Half has 10 minutes: after 5 minutes closed, 300 seconds are left; after 11 the period is
    /// over and nothing remains.
    /// </summary>
    [Theory]
    [InlineData(5, NoAdsStateTv.Half, typeof(StrategyNoAdsHalfActiveState))]
    [InlineData(11, NoAdsStateTv.None, typeof(StrategyNoAdsInactiveState))]
    public void Time_spent_with_the_application_closed_counts_against_the_ad_free_period(int minutesClosed, NoAdsStateTv state, Type fsmState)
    {
        using var folder = new TempFolder();
        DateTimeOffset closedAt;
        using (var first = new AdGame(true, options: Options(folder, null)))
        {
            first.Ad.StartStrategies();
            first.FinishNoAdsVideos(3);
            // Read inside the block, while the first runtime is still alive; the second game
            // counts its calendar from here.
            closedAt = first.Game.Runtime.Time.UtcNow;
        }

        // Sharing the data folder is what lets the second game find the settings the first one
        // saved.
        using var second = new AdGame(true, options: Options(folder, closedAt.AddMinutes(minutesClosed)));
        second.Ad.StartStrategies();
        second.Game.Step();

        Assert.Equal(state, second.Ad.NoAdsState);
        Assert.Equal(state == NoAdsStateTv.None ? 0f : Period - (minutesClosed * 60), second.Ad.RemainTimer, 0.5f);
        Assert.IsType(fsmState, second.Ad.NoAdsFsm!.CurrentState);
    }

    [Fact]
    public void Full_reached_while_half_follows_at_the_next_update_and_both_end_together()
    {
        using var game = AdGame.Started(true);
        game.FinishNoAdsVideos(3);
        game.Game.Step();
        Assert.IsType<StrategyNoAdsHalfActiveState>(game.Ad.NoAdsFsm!.CurrentState);
        game.Run(100);

        game.FinishNoAdsVideos(2);
        game.Game.Step();
        Assert.IsType<StrategyNoAdsFullActiveState>(game.Ad.NoAdsFsm.CurrentState);
        // The clock started when Half was reached. About 595 seconds of it have now gone, so Full
        // must still hold here and end 5 seconds later, without a fresh 600 seconds of its own.
        game.Run(Period - 100 - 5);
        Assert.Equal(NoAdsStateTv.Full, game.Ad.NoAdsState);

        game.Run(5);

        Assert.Equal((NoAdsStateTv.None, 0), (game.Ad.NoAdsState, game.Ad.NoAdsAdCount));
        Assert.IsType<StrategyNoAdsInactiveState>(game.Ad.NoAdsFsm.CurrentState);
    }

    [Fact]
    public void A_full_threshold_not_above_half_gives_full_without_time_and_everything_resets_at_the_next_frame()
    {
        // With these thresholds the second video gives Full before the count of 3 for Half is ever
        // met. The period's time comes with Half, so Full starts with 0 seconds and the next frame
        // ends it.
        using var game = AdGame.Started(true, AdGame.Edit(StrategyType.NO_ADS, i => i.config = """{"FULL":2,"HALF":3}"""));
        GameEntry.Event.Fire(this, RewardedVideoAdEventArgs.Create(true, AdComponent.NoAdsVideoAdItem));
        GameEntry.Event.Fire(this, RewardedVideoAdEventArgs.Create(true, AdComponent.NoAdsVideoAdItem));
        game.Game.Step();
        Assert.Equal((NoAdsStateTv.Full, 0f), (game.Ad.NoAdsState, game.Ad.RemainTimer));

        game.Game.Step();

        Assert.Equal((NoAdsStateTv.None, 0), (game.Ad.NoAdsState, game.Ad.NoAdsAdCount));
    }

    /// <summary>
    /// Half stops only the timer ads; Full stops switch, banner and icon ads as well.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(3, false, true)]
    [InlineData(5, false, false)]
    public void Ad_free_states_suppress_what_they_promise_and_leave_the_videos_the_player_asks_for(int videos, bool timerAds, bool otherAds)
    {
        // The offer is left out because, while open, it holds back timer ads and would blur the
        // case without ad-free time.
        using var game = AdGame.Started(true, AdGame.WithoutOffer);
        game.FinishNoAdsVideos(videos);
        // Drops what was recorded during the start and the videos, so that only ads shown in the
        // earned state are judged.
        game.Platform.Calls.Clear();

        for (var second = 0; second < 300; second += 10)
        {
            game.Ad.ShowGameNormalInsAd();
            game.Ad.ShowStrategySwitchAd();
            game.Run(10);
        }

        game.Ad.ShowNoAdsRewardVideoAd();

        Assert.Equal(timerAds, game.Platform.ShowsOf(StrategyType.TIMER).Any());
        foreach (var type in new[] { StrategyType.SWITCH, StrategyType.BANNER, StrategyType.ICON })
        {
            Assert.Equal(otherAds, game.Platform.ShowsOf(type).Any());
        }

        // The video the player asks for must go through in each state, Full included.
        Assert.Contains(game.Platform.Shows, c => c is { Strategy: StrategyType.NONE, RewardItem: AdComponent.NoAdsVideoAdItem, Clickable: false });
    }

    private static HeadlessRunnerOptions Options(TempFolder folder, DateTimeOffset? calendarStart) =>
        new() { FrameSeconds = AdGame.FrameSeconds, DataFolder = folder.Path, CalendarStart = calendarStart };
}
