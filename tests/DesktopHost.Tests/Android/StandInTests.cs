using System.Text.Json;
using DesktopHost.Android;
using Engine.Core;
using Engine.Platform;

namespace DesktopHost.Tests.Android;

public sealed class StandInTests
{
    [Fact]
    public void The_start_up_answers_follow_the_settings_after_their_delays()
    {
        // AnswerDelay covers the answers in general, and the Delays entry overrides it for
        // OnLogin. That is why the login, though called first, is answered last.
        var settings = new HostSettings
        {
            AnswerDelay = 0.5,
            Delays = new Dictionary<string, double> { ["OnLogin"] = 2 },
            UsesVpn = true,
            LoginSucceeds = false,
            InitAdSdkAtFirst = true,
            AllowSelfQuit = false,
            GameVersion = "9.9.9",
        };
        using var host = new HostFixture(settings);

        host.Call("login", "{}");
        host.Call("checkIvn");
        // The value is inverted: AllowSelfQuit false gives 1, while the log test below reads 0
        // with default settings.
        Assert.Equal(1, host.Call("allowSelfQuit"));
        Assert.Equal(true, host.Call("initAdSdkAtFirst"));
        Assert.Equal("9.9.9", host.Call("getGameVersion"));
        Assert.Equal("nn-game", host.Call("getGameId"));
        // 0.6 seconds passes the general 0.5 but not the login's 2; the later 1.6 brings the total
        // to 2.2.
        host.StepSeconds(0.6);
        Assert.Equal(["OnCheckVpnFinish(True)"], host.Messages);

        host.StepSeconds(1.6);
        Assert.Equal(["OnCheckVpnFinish(True)", "OnLogin(False)"], host.Messages);
    }

    [Fact]
    public void Answers_reach_the_receiver_object_as_engine_messages()
    {
        using var host = new HostFixture(new HostSettings { Instant = true }, windowed: false);
        // Framework is the default ReceiverObject, so an object of that name is the one that gets
        // the messages.
        var receiver = new SceneObject(host.Runner.Runtime, "Framework").AddComponent<RewardSink>();

        host.Call("showRewardedVideoAd", "r-3", true);
        host.Step();

        Assert.Equal(["r-3"], receiver.Successes);
    }

    [Theory]
    [InlineData("checkIvn", true, false)]
    [InlineData("login", false, true)]
    public void Missing_and_failing_methods_raise_like_the_host_and_are_logged(string method, bool missing, bool failing)
    {
        using var host = new HostFixture(new HostSettings { MissingMethods = missing ? [method] : [], FailingMethods = failing ? [method] : [] });
        // login takes one argument and checkIvn none. Passing the right number makes sure the
        // exception comes from the settings and not from a call that does not fit.
        object?[] arguments = method == "login" ? ["{}"] : [];

        var error = Assert.Throws<HostCallException>(() => host.Call(method, arguments));

        Assert.Contains(method, error.Message);
        Assert.Empty(host.Messages);
        // A call that raises still leaves one entry, with a null result.
        var entry = Assert.Single(host.Host.Log.Entries);
        Assert.Equal((method, null), (entry.Name, entry.Result));
    }

    /// <summary>
    /// The first row is one argument short of the native ad calls in the overlay tests, the second
    /// passes a string where a bool belongs, and the third names no known method.
    /// </summary>
    [Theory]
    [InlineData("showNativeAd", new object[] { true, false, "NATIVE_INS", "TIMER", "TEMPLATE" })]
    [InlineData("showBannerAd", new object[] { "yes", true })]
    [InlineData("noSuchMethod", new object[] { })]
    public void A_call_that_fits_no_host_method_is_refused(string method, object[] arguments)
    {
        using var host = new HostFixture();

        Assert.Throws<HostCallException>(() => host.Call(method, arguments));
    }

    [Fact]
    public void Without_a_window_every_ad_is_watched_to_the_end_at_once()
    {
        // Nothing steps the runner between the calls and the assertion, so the answers must be
        // sent within the calls, in call order. The timer interstitial accounts for three of the
        // seven.
        using var host = new HostFixture(windowed: false);

        host.Call("showSplashAd");
        host.Call("showRewardedVideoAd", "useless", false);
        host.Call("showInterstitialAd", false, "TIMER", "FULL", false);
        host.Call("pay", 100, "p", "n", "d");
        host.Call("showPrivacy", "privacy", true);

        Assert.Equal(
            ["OnSplashAdFinish(True)", "OnRewardedVideoAdSuccess(useless)", "StrategyTimerAdPause(True)", "OnFullScreeAdSuccess()", "StrategyTimerAdPause(False)", "OnPaySuccess(p)", "OnPrivacyAgreed()"],
            host.Messages);
    }

    [Fact]
    public void Settings_changed_while_the_game_runs_apply_from_the_next_call()
    {
        using var host = new HostFixture(windowed: false);

        host.Call("showRewardedVideoAd", "first", true);
        // The first video has already been answered, so the new settings can only affect what
        // follows.
        host.Host.Settings = host.Host.Settings with { RewardedVideosFail = true, MissingMethods = ["showBannerAd"], AnswerDelay = 3 };
        host.Call("showRewardedVideoAd", "second", true);
        Assert.Throws<HostCallException>(() => host.Call("showBannerAd", true, true));
        host.Call("checkIvn");
        host.StepSeconds(2);
        // Messages is a lazy query over the log. Without this copy it would be evaluated after the
        // next step and would include the answer that must not have arrived yet: 2 seconds is
        // short of the 3-second delay, 3.5 is past it.
        var beforeTheDelay = host.Messages.ToList();
        host.StepSeconds(1.5);

        Assert.Equal(["OnRewardedVideoAdSuccess(first)", "OnRewardedVideoAdFail(second)"], beforeTheDelay);
        Assert.Equal("OnCheckVpnFinish(False)", host.Messages.Last());
    }

    [Fact]
    public void The_log_file_holds_one_json_object_a_line_for_calls_and_messages()
    {
        var path = Path.Combine(Path.GetTempPath(), "nn-host-log-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            // Both usings end before the file is read, and the log closes first, so its lines are
            // on disk and the file can be deleted.
            using (var runner = new Engine.Hosting.HeadlessRunner())
            using (var log = new HostLog(path))
            {
                AndroidHost.Install(runner.Runtime, new HostSettings(), log, windowed: false);
                // Three frames put the clock at 0.05 seconds, the time expected in the logged
                // line.
                runner.Step(3);
                runner.Runtime.Platform.Host.Call("showRewardedVideoAd", "奖励1", true);
                runner.Runtime.Platform.Host.Call("allowSelfQuit");
            }

            var lines = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            // Two calls give three lines. The video's answer is sent while its call is still
            // running, so the message comes first, then the call with its result, then the second
            // call.
            Assert.Equal(3, lines.Count);
            Assert.Equal("""{"t":0.05,"real":0.05,"call":"showRewardedVideoAd","args":["奖励1",true],"result":null}""", File.ReadAllLines(path)[1]);
            Assert.Equal(("OnRewardedVideoAdSuccess", "奖励1"), (lines[0].GetProperty("message").GetString(), lines[0].GetProperty("payload").GetString()));
            Assert.Equal(0, lines[2].GetProperty("result").GetInt32());
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Stands where the game's receiver stands and keeps the rewards it hears of.</summary>
    private sealed class RewardSink : Behaviour
    {
        public List<string> Successes { get; } = [];

        /// <summary>
        /// Found by name when the message arrives, so the name and the single string parameter must
        /// match the message.
        /// </summary>
        public void OnRewardedVideoAdSuccess(string label) => Successes.Add(label);
    }
}
