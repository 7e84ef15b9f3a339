/*
 * Runs whole hours of simulated play through StrategySimulation and checks the resulting timeline,
 * its summary and its written form. The tests go through the Run helper, which fixes the seed and
 * the build info, so they differ only in document, duration, player and user class. One group
 * checks proportions, intervals and the ad-free period, another the line format of the timeline
 * file. The rest feed in broken documents and player files and expect a SimulationInputException
 * whose message names the problem.
 */
using System.Text.Json;
using TarvoloGame;
using TarvoloPCC;
using TarvoloPCC.Strategy;

namespace NightNursery.Tests.Ads.Simulation;

public sealed class StrategySimulationTests
{
    /// <summary>
    /// Read once from the test output's content folder and shared by the runs; a missing file fails
    /// the whole class at type initialization.
    /// </summary>
    private static readonly string BuildInfo = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "BuildInfo.json"));

    /// <summary>A player who turns the offer down, so no ad-free period thins the shows being counted.</summary>
    private static readonly SimulationPlayer Decliner = new() { AcceptNoAds = false };

    /// <summary>
    /// The name travels with the document only to identify it in failure messages.
    /// </summary>
    public static TheoryData<string, string> BuiltInDocuments => new()
    {
        { nameof(DefaultServerResps.OpApk), DefaultServerResps.OpApk },
        { nameof(DefaultServerResps.VvApk), DefaultServerResps.VvApk },
    };

    [Theory]
    [MemberData(nameof(BuiltInDocuments))]
    public void A_B_users_shows_keep_the_documents_proportions_in_every_block_of_20_and_its_intervals(string name, string document)
    {
        // Three hours are needed for at least 40 timer shows, which is two full blocks to check.
        var result = Run(document, hours: 3, player: Decliner);
        var shows = result.Timeline.Where(e => e.IsShow).ToList();

        // TIMER: REWARD 50, INS 20, NATIVE_INS 30 of 100.
        var timer = shows.Where(e => e.Machine == AdComponent.StrategyTimerFsmName).ToList();
        // Without this minimum, the loop below could pass by having no full block to look at.
        Assert.True(timer.Count >= 40, $"{name}: only {timer.Count} timer shows");
        // Chunk leaves a shorter last piece when the run ends in the middle of a block. It is
        // dropped, since the proportions hold only over a full 20.
        foreach (var block in timer.Chunk(20).Where(b => b.Length == 20))
        {
            Assert.Equal(10, block.Count(e => e.Ad == StrategyAdType.REWARD));
            Assert.Equal(4, block.Count(e => e.Ad == StrategyAdType.INS));
            Assert.Equal(6, block.Count(e => e.Ad == StrategyAdType.NATIVE_INS));
        }

        // Half of each 20 timer videos may be clicked (ctr 50).
        var rewards = timer.Where(e => e.Ad == StrategyAdType.REWARD).ToList();
        // Clickability is scheduled in its own blocks, so the videos are regrouped by 20 after
        // filtering. These blocks span about two of the timer blocks above, as only half of those
        // shows are videos.
        foreach (var block in rewards.Chunk(20).Where(b => b.Length == 20))
        {
            Assert.Equal(10, block.Count(e => e.Clickable == true));
        }

        // SWITCH at the switch points: INS 50, NATIVE_INS 50.
        var switchShows = shows.Where(e => e.Machine == AdComponent.StrategySwitchFsmName).ToList();
        Assert.True(switchShows.Count >= 20, $"{name}: only {switchShows.Count} switch shows");
        foreach (var block in switchShows.Chunk(20).Where(b => b.Length == 20))
        {
            // With two kinds at 50 each, counting one of them is enough to expose a wrong split.
            Assert.Equal(10, block.Count(e => e.Ad == StrategyAdType.INS));
        }

        // intervalB 50 s with the build's fluctuation of 5 s, in game time; one update of slack.
        var waits = SimulationSummary.Of(result).Waits.Single(w => w.Strategy == StrategyType.TIMER);
        // The range is 50 s minus and plus 5 s, widened by 0.05 s for the update in which a wait
        // is noticed to have ended.
        Assert.InRange(waits.Min, 45 - 0.05, 55.05);
        Assert.InRange(waits.Max, 45 - 0.05, 55.05);
        // The median must lie closer to 50 s than the extremes, which catches waits that gather at
        // one end of the fluctuation.
        Assert.InRange(waits.Median, 47, 53);
    }

    [Fact]
    public void A_white_user_sees_only_the_strategies_that_allow_white_users()
    {
        // The default player is used instead of the decliner, so the missing offer checked below
        // is due to the user class and not to the player's choice.
        var result = Run(DefaultServerResps.OpApk, hours: 2, player: new SimulationPlayer(), white: true);
        var shows = result.Timeline.Where(e => e.IsShow).ToList();

        // SWITCH and BANNER use their white intervals; timer, icon and the no-ads offer are for B users only.
        Assert.Equal(
            [StrategyType.NONE, StrategyType.SWITCH, StrategyType.BANNER],
            shows.Select(e => e.Strategy).Distinct().Order().ToArray());
        Assert.Contains(shows, e => e.Machine == AdComponent.StrategyBannerFsmName);
        Assert.DoesNotContain(result.Timeline, e => e.Event == "no_ads_offer");
        // Shows with strategy NONE come from no rotation, and for this user they may only be
        // rewarded videos.
        Assert.All(shows.Where(e => e.Strategy == StrategyType.NONE), e => Assert.Equal(StrategyAdType.REWARD, e.Ad));
    }

    [Fact]
    public void An_accepted_offer_makes_the_user_ad_free_and_the_summary_shows_the_period()
    {
        var result = Run(DefaultServerResps.OpApk, hours: 1, player: new SimulationPlayer());
        var summary = SimulationSummary.Of(result);

        Assert.Contains(result.Timeline, e => e.Event == "no_ads_offer");
        // Exactly one full period must end within the 3600 s of the run. Filtering on the end
        // keeps out a period that reaches the last second.
        var full = Assert.Single(summary.NoAdsPeriods, p => p.State == nameof(NoAdsStateTv.Full) && p.End < 3600);

        // The build's ad-free time is 30 minutes of play; the videos of the next offer take a few seconds more.
        Assert.InRange(full.End - full.Start, 29 * 60, 30 * 60);
        // Both comparisons are strict, so a timer show at the very moment the period starts or
        // ends is tolerated.
        Assert.DoesNotContain(result.Timeline, e => e.IsShow && e.Strategy == StrategyType.TIMER && e.Time > full.Start && e.Time < full.End);
        Assert.Contains("no-ads periods", summary.Format(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_timeline_file_parses_line_by_line_with_every_field_of_calls_and_events()
    {
        var result = Run(DefaultServerResps.OpApk, hours: 0.5, player: new SimulationPlayer());
        var text = new StringWriter();
        TimelineWriter.Write(result.Timeline, text);

        // Dropping empty entries removes the piece after the final line break, so the count can
        // equal the number of timeline entries.
        var lines = text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(result.Timeline.Count, lines.Length);
        // The lists are compared in order, so changing the sequence of the fields breaks this test
        // as much as renaming one.
        string[] callKeys = ["t", "real", "machine", "call", "strategy", "ad", "sub", "clickable", "limit", "force", "label"];
        string[] eventNames = ["level_start", "level_end", "switch_point", "normal_request", "reward_watched", "no_ads_offer", "no_ads_state"];
        var lastTime = 0d;
        var events = new HashSet<string>();
        foreach (var line in lines)
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            var keys = root.EnumerateObject().Select(p => p.Name).ToArray();
            var time = root.GetProperty("t").GetDouble();
            // Game time may stand still between two lines but must not run back, and real time is
            // at least as large because it also covers stretches in which game time stops.
            Assert.True(time >= lastTime && root.GetProperty("real").GetDouble() >= time, line);
            lastTime = time;
            // The presence of "event" tells the two line shapes apart: events have four fields,
            // calls have the eleven in callKeys.
            if (root.TryGetProperty("event", out var name))
            {
                Assert.Equal(["t", "real", "event", "value"], keys);
                Assert.Contains(name.GetString(), eventNames);
                // Collected so that the check after the loop can prove that each event name
                // occurred, not just that no unknown one did.
                events.Add(name.GetString()!);
            }
            else
            {
                Assert.Equal(callKeys, keys);
                Assert.True(Enum.TryParse<StrategyType>(root.GetProperty("strategy").GetString(), out _), line);
            }
        }

        // Half an hour of the default player passes through every kind of event.
        Assert.Equal(eventNames.Order(), events.Order());
    }

    /// <summary>
    /// The rows go from the outside in: blank text, cut-off JSON, undecodable text, then a missing
    /// data object, a missing list, an empty list and an item whose config is not valid JSON. The
    /// last row depends on the exact config text in OpApk; if that text changes, Replace finds
    /// nothing, the document stays valid and the test fails for want of an exception.
    /// </summary>
    public static TheoryData<string, string> BrokenDocuments => new()
    {
        { "  ", "empty" },
        { "{\"code\": 20000, \"data\": ", "not a switch document (plain JSON expected)" },
        { "@@not base64@@", "neither plain JSON nor a scrambled document" },
        { "{\"code\": 20000}", "no \"data\" object" },
        { "{\"code\": 20000, \"data\": {\"msh\": 1}}", "no strategy list \"stl\"" },
        { "{\"code\": 20000, \"data\": {\"stl\": []}}", "strategy list is unusable" },
        { DefaultServerResps.OpApk.Replace("\"config\": \"{\\\"FULL\\\":5,\\\"HALF\\\":3}\"", "\"config\": \"[1,\"", StringComparison.Ordinal), "strategy list is unusable" },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void A_broken_document_is_refused_with_a_message_naming_what_is_wrong(string document, string expected)
    {
        // The document is refused by Run itself, so no partial timeline is returned.
        var error = Assert.Throws<SimulationInputException>(() => Run(document, hours: 1, player: new SimulationPlayer()));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_scrambled_document_runs_like_its_plain_form_and_a_seed_repeats_a_run()
    {
        // Encrypt produces the scrambled form that the simulation has to recognize and undo
        // without being told.
        var scrambled = Base64ShiftUtil.Encrypt(DefaultServerResps.VvApk)!;

        var plain = Run(DefaultServerResps.VvApk, hours: 0.5, player: new SimulationPlayer());
        var fromScrambled = Run(scrambled, hours: 0.5, player: new SimulationPlayer());

        // Entry by entry equality needs both the same strategies and the same random draws, so
        // this covers the repeatable seed as well.
        Assert.Equal(plain.Timeline, fromScrambled.Timeline);
    }

    /// <summary>
    /// Covers a value below its range, a zero where a positive number is needed, an unknown key, a
    /// wrong JSON type and a literal null, which parses but yields no player.
    /// </summary>
    [Theory]
    [InlineData("{\"menu_seconds\": -1}", "menu_seconds")]
    [InlineData("{\"level_seconds\": 0}", "level_seconds")]
    [InlineData("{\"ad_secs\": 5}", "not a player")]
    [InlineData("[]", "not a player")]
    [InlineData("null", "null instead of a player")]
    public void A_bad_player_file_is_refused_by_name(string json, string expected)
    {
        var error = Assert.Throws<SimulationInputException>(() => SimulationPlayer.Parse(json));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The constant seed makes the counts and ranges above repeatable from one test run to the
    /// next.
    /// </summary>
    private static SimulationResult Run(string document, double hours, SimulationPlayer player, bool white = false) =>
        StrategySimulation.Run(document, new SimulationOptions(hours, white, Seed: 17, player, BuildInfo));
}
