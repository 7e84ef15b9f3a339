/*
 * Checks that rewarded videos requested by the host through ShowNativeRespAd are marked clickable
 * in the configured share. The test loads a timer strategy, sends 40 requests one frame apart, and
 * counts the flags in the calls recorded by the host.
 */
using NightNursery.Tests.Support;
using Framework.Events;
using TarvoloGame;
using TarvoloPCC;
using TarvoloPCC.Strategy;
using TarvoloPCC.Strategy.Config;

namespace NightNursery.Tests.platform;

public sealed class HostRequestedRewardTests
{
    /// <summary>
    /// A ctr of 30 gives 20 * 30 / 100 = 6 clickable calls per block of 20, 250 is capped at all
    /// 20, and a switch that is off gives none.
    /// </summary>
    [Theory]
    [InlineData(true, 30, 6)]
    [InlineData(true, 250, 20)]
    [InlineData(false, 100, 0)]
    public void The_host_asks_for_rewarded_videos_clickable_in_the_configured_share_of_each_block(bool switchEnable, int ctr, int clickablePerBlock)
    {
        using var game = new PlatformFixture();
        GameEntry.Switch.SetVerdict(switchEnable);
        GameEntry.Ad.StrategyTimer = new StrategyItemObj<TimerCfgTv>(
            new StrategyItemTv { strategyType = "TIMER", config = $$$"""{"REWARD":{"ctr":{{{ctr}}},"ratio":1}}""" },
            StrategyType.TIMER);
        // The strategy must be in place before this event announces it, and the step lets the
        // event be delivered.
        GameEntry.Event.Fire(null, GameStrategyDataLoadedEvent.Create());
        game.Step();

        for (var i = 0; i < 40; i++)
        {
            game.Receiver.ShowNativeRespAd(string.Empty);
            game.Step();
        }

        var calls = game.Host.Calls.Where(c => c.Method == "showRewardedVideoAd").ToList();
        Assert.Equal(40, calls.Count);
        Assert.All(calls, c => Assert.Equal("empty", c.Arguments[0]));
        // Counting each block of 20 by itself proves an exact share per block, not just an average
        // over 40.
        Assert.Equal(clickablePerBlock, calls.Take(20).Count(c => (bool)c.Arguments[1]!));
        Assert.Equal(clickablePerBlock, calls.Skip(20).Count(c => (bool)c.Arguments[1]!));
        Assert.Equal(StrategyType.NATIVE_REPOP, game.Android.RewardAd.StrategyType);
    }
}
