/*
 * Checks the operations inspector in two ways: as a page of text refreshed by hand, and as a
 * debugger window opened and closed with F1. Both tests run on a started ad game, so the machine
 * states on the page come from live strategies. The second also measures that an open window does
 * not hold up the game.
 */
using Engine.Input;
using Framework.Debugger;
using NightNursery.Tests.Ads.Support;
using TarvoloGame;

namespace NightNursery.Tests.Inspector;

public sealed class OperationsInspectorTests
{
    [Fact]
    public void The_page_shows_the_verdict_every_machine_the_no_ads_count_the_event_traffic_and_the_last_lines_of_each_feed()
    {
        using var game = AdGame.Started(switchEnable: true);
        game.Run(3);
        var lines = Enumerable.Range(0, 60).Select(i => $"call {i}").ToList();
        var inspector = new OperationsInspector { VisibleFeedLines = 12 };
        inspector.AddFeed(new InspectorFeed("HOST", () => lines));
        // This feed throws whenever it is read. The page must print the exception's message in its
        // place and still show the feed before it.
        inspector.AddFeed(new InspectorFeed("BROKEN", () => throw new InvalidOperationException("closed")));

        inspector.Refresh();

        Assert.Contains("SWITCH  B user: full ads", inspector.GameText, StringComparison.Ordinal);
        foreach (var machine in new[] { "Normal ins: NormalInsAdFree", "Timer: TimerTiming", "Switch: SwitchFree", "Banner: BannerTiming", "Native icon: NativeIconTiming", "No-ads: NoAdsInactive" })
        {
            Assert.Contains(machine, inspector.GameText, StringComparison.Ordinal);
        }

        // Each scheduling machine lists what it draws next out of its block of 20 (none shown yet, so all are left).
        Assert.Equal(5, inspector.GameText.Split('\n').Count(l => l.Contains("next: ", StringComparison.Ordinal) && l.Contains("(20 of 20 left)", StringComparison.Ordinal)));
        Assert.Contains("NO-ADS  None  ·  videos 0/5", inspector.GameText, StringComparison.Ordinal);
        Assert.Contains("EVENTS", inspector.GameText, StringComparison.Ordinal);
        Assert.Contains("HOST  (60)", inspector.FeedText, StringComparison.Ordinal);
        // With 12 visible lines out of 60, the feed shows calls 48 to 59; 47 is the first one cut
        // off.
        Assert.Contains("call 59", inspector.FeedText, StringComparison.Ordinal);
        Assert.Contains("call 48", inspector.FeedText, StringComparison.Ordinal);
        Assert.DoesNotContain("call 47", inspector.FeedText, StringComparison.Ordinal);
        Assert.Contains("unreadable: closed", inspector.FeedText, StringComparison.Ordinal);
    }

    [Fact]
    public void F1_shows_and_hides_the_window_while_game_time_and_the_machines_run_on()
    {
        using var game = AdGame.Started(switchEnable: true);
        var inspector = OperationsInspectorView.Install(game.Game.Runtime);
        var debugger = game.Game.Host.Module(() => new DebuggerManager());
        var timer = game.Ad.TimerFsm!;
        game.Run(1);
        // Taken before the window opens, as the baseline for the two seconds that follow.
        var stateTime = timer.CurrentStateTime;

        game.Game.Runner.Input.Tap(Key.F1);
        game.Run(2);

        Assert.True(debugger.ActiveWindow);
        // This holds only if the manager fetched above is the one the inspector was installed in.
        Assert.Same(inspector, debugger.SelectedWindow);
        Assert.Contains("Timer: TimerTiming", inspector.GameText, StringComparison.Ordinal);
        var canvas = game.Game.Runtime.FindObject("Operations Inspector Canvas");
        Assert.True(canvas is { ActiveSelf: true });
        // If the open window paused the game, the timer would have gained less than the full two
        // seconds.
        Assert.Equal(stateTime + 2, timer.CurrentStateTime, 3);

        game.Game.Runner.Input.Tap(Key.F1);
        game.Run(0.2);

        Assert.False(debugger.ActiveWindow);
        Assert.False(canvas!.ActiveSelf);
    }
}
