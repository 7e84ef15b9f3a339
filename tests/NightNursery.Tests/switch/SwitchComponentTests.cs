/*
 * Runs the switch component against a served answer and checks its verdict, the request it sends
 * and the events it raises. Each rig-based test gets a server from SwitchRig.ServeAsync, builds a
 * SwitchRig around it, starts the switch and then reads the rig's Switch, Ad, Requests and Raised.
 * Answers that cannot be used must end like a failed request: the platform's built-in document is
 * loaded, the verdict is false and both events still arrive. The private helpers at the end make
 * such answers by editing the rig's standard document.
 */
using DesktopHost.SwitchServer;
using Engine.Diagnostics;
using TarvoloGame;

namespace NightNursery.Tests.Switch;

public sealed class SwitchComponentTests
{
    /// <summary>
    /// With avn equal to the build's version, tsh 1 gives true even for a white caller behind a
    /// VPN, and tsh 0 gives false even for a B caller. With avn 0.9.0, a B caller without a VPN
    /// gets true, while a VPN or a white caller gives false. Code 40001 in the last row is refused,
    /// so that verdict comes from the built-in document.
    /// </summary>
    public static TheoryData<string, int, SwitchUserMode, bool, int, bool> Decisions => new()
    {
        // avn, tsh, how the server classifies the caller, host saw a VPN, code, expected verdict
        { SwitchRig.GameVersion, 1, SwitchUserMode.White, false, 20000, true },
        { SwitchRig.GameVersion, 1, SwitchUserMode.White, true, 20000, true },
        { SwitchRig.GameVersion, 0, SwitchUserMode.B, false, 20000, false },
        { "0.9.0", 0, SwitchUserMode.B, false, 20000, true },
        { "0.9.0", 1, SwitchUserMode.B, true, 20000, false },
        { "0.9.0", 1, SwitchUserMode.White, false, 20000, false },
        { "", 0, SwitchUserMode.B, false, 40001, false },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public async Task The_verdict_follows_the_version_under_review_the_B_list_and_the_hosts_VPN_answer(
        string avn, int tsh, SwitchUserMode mode, bool usesVpn, int code, bool expected)
    {
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync(SwitchRig.Document(avn, tsh, code: code), mode: mode));

        await rig.InitSwitchAsync(usesVpn);

        Assert.Equal(expected, rig.Switch.SwitchEnable);
        // Single also pins that a refused code, as in the 40001 row, does not lead to a second
        // request.
        var request = Assert.Single(rig.Requests("/tvs/ent/" + SwitchRig.GameId));
        Assert.Equal($"?ver={SwitchRig.GameVersion}&isNv={(usesVpn ? "True" : "False")}", request.Query);
        // The order matters: the strategies are announced before completion, so a listener to the
        // second event can rely on the first having been raised.
        Assert.Equal([nameof(GameStrategyDataLoadedEvent), nameof(InitSwitchCompleteEventArgs)], rig.Raised);
        Assert.True(rig.Ad.HasAllStrategies);
        // A refused code falls back to the built-in document; an accepted one is the stand-in's own.
        Assert.Equal(code == 20000 ? "server" : "VvApk", rig.Switch.SwitchData!.chan);
        Assert.Equal(code == 20000 ? SwitchRig.ServerTimerIntervalB : 50, rig.Ad.StrategyTimer!.intervalB);
    }

    [Fact]
    public async Task Host_answers_are_escaped_so_they_cannot_change_the_request()
    {
        // Unescaped, the & would start a second isNv parameter and the # would cut off the rest of
        // the query as a fragment.
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync(), gameVersion: "1.0&isNv=True#x");

        await rig.InitSwitchAsync(false);

        var request = Assert.Single(rig.Requests("/tvs/ent/" + SwitchRig.GameId));
        Assert.Equal("?ver=1.0%26isNv%3DTrue%23x&isNv=False", request.Query);
        // The slashes of the game id become %2F, so the id stays one path segment and cannot climb
        // out of /tvs/ent/. The trailing slash of SwUrl must not be doubled either.
        Assert.Equal(
            "http://s/tvs/ent/..%2F..%2Fadmin%3Fx?ver=1&isNv=True",
            DefaultSwitchHelper.RequestUrl(new BuildInfo { SwUrl = "http://s/", GameVersion = "1" }, "../../admin?x", usesVpn: true));
    }

    /// <summary>
    /// Only Android is tried with both values of initAdSdkAtFirst, which there chooses between
    /// OpApk and VvApk. IOS has no document of its own and shares VvApk.
    /// </summary>
    public static TheoryData<GamePlatform, bool, string> BuiltIns => new()
    {
        { GamePlatform.Android, true, "OpApk" },
        { GamePlatform.Android, false, "VvApk" },
        { GamePlatform.OppoMiniGame, false, "OpRpk" },
        { GamePlatform.VivoMiniGame, false, "VvRpk" },
        { GamePlatform.IOS, false, "VvApk" },
    };

    [Theory]
    [MemberData(nameof(BuiltIns))]
    public async Task A_server_down_at_start_gives_the_platforms_built_in_document_a_white_user_and_every_strategy(
        GamePlatform platform, bool initAdSdkAtFirst, string expectedChannel)
    {
        using var log = Log.Capture();
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync(offline: true), new FakeAdBridge(platform, initAdSdkAtFirst));

        await rig.InitSwitchAsync(platform == GamePlatform.Android ? false : null);

        Assert.Equal(expectedChannel, rig.Switch.SwitchData!.chan);
        Assert.False(rig.Switch.SwitchEnable);
        Assert.True(rig.Ad.HasAllStrategies);
        Assert.Equal([nameof(GameStrategyDataLoadedEvent), nameof(InitSwitchCompleteEventArgs)], rig.Raised);
        // The predicate lets other warnings pass but allows exactly one with this prefix; the next
        // check wants the server's address in it, so the log tells which server failed.
        var warning = Assert.Single(log.Messages(LogLevel.Warning), m => m.StartsWith("OnWebRequestFailure: ", StringComparison.Ordinal));
        Assert.Contains(rig.Server.BaseAddress.ToString(), warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row is sent as it stands, and the other answers are scrambled so that they get
    /// past decoding and fail later. Indexes 2 and 5 rely on the BANNER and NO_ADS items standing
    /// at those places in SwitchRig.Document.
    /// </summary>
    public static TheoryData<string, string> UnusableAnswers => new()
    {
        { "not JSON", "<html>502 Bad Gateway</html>" },
        { "no data", Scrambled("""{"code":20000,"msg":"ok"}""") },
        { "no ipi", Scrambled(Without("ipi")) },
        { "no stl", Scrambled(Without("stl")) },
        { "no NO_ADS item", Scrambled(WithItem(5, "strategyType", "NO_AD")) },
        { "a broken BANNER config", Scrambled(WithItem(2, "config", "{\"BAN\":")) },
        { "an unknown game id", string.Empty },
    };

    [Theory]
    [MemberData(nameof(UnusableAnswers))]
    public async Task An_answer_that_is_not_a_usable_document_ends_like_a_failed_request(string what, string answer)
    {
        using var log = Log.Capture();
        // The unknown-game row has no answer text of its own: it changes the game id and leaves
        // raw null, so the fault lies in the request and not in the document.
        var ad = new FakeAdBridge(GamePlatform.Android, gameId: answer.Length == 0 ? "no-such-game" : SwitchRig.GameId);
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync(raw: answer.Length == 0 ? null : answer), ad);

        await rig.InitSwitchAsync(false);

        // Assert.True is used because it takes a message, so a failure names the row that broke.
        Assert.True("VvApk" == rig.Switch.SwitchData?.chan, what);
        Assert.False(rig.Switch.SwitchEnable);
        Assert.True(rig.Ad.HasAllStrategies);
        Assert.Equal([nameof(GameStrategyDataLoadedEvent), nameof(InitSwitchCompleteEventArgs)], rig.Raised);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public async Task A_server_slower_than_the_time_out_ends_as_a_failure()
    {
        using var log = Log.Capture();
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync(), new FakeAdBridge(GamePlatform.VivoMiniGame));
        var held = new TaskCompletionSource();
        rig.Server.AnswerGate = () => held.Task;

        rig.Switch.Init(rig.BuildInfo, null);
        // The answer is held, so the frames run on without waiting for it, past the ten-second time-out.
        rig.Game.Runner.StepSeconds(10.5);
        // The answer may be released only after the frames have passed the time-out; released
        // earlier, it could arrive in time and the test would prove nothing.
        held.SetResult();
        // Two raised events mark the end of start-up, as in the other tests.
        await rig.StepUntilAsync(() => rig.Raised.Count == 2);

        Assert.Equal("VvRpk", rig.Switch.SwitchData!.chan);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("OnWebRequestFailure: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Matching respects case, so devb does not match devB. On Android the match is recorded in
    /// IsTestDevice, yet the verdict stays false.
    /// </summary>
    public static TheoryData<GamePlatform, string, string, bool, bool, int> TestDevices => new()
    {
        // platform, did, this device, is a test device, verdict (the server says white), identifiers kept
        { GamePlatform.VivoMiniGame, "devA,devB", "devB", true, true, 2 },
        { GamePlatform.Android, "devA,devB", "devB", true, false, 2 },
        { GamePlatform.VivoMiniGame, "devA,devB", "devb", false, false, 2 },
        { GamePlatform.OppoMiniGame, "", "", true, true, 1 },
    };

    [Theory]
    [MemberData(nameof(TestDevices))]
    public async Task Test_devices_turn_the_switch_on_only_on_a_mini_game_host(
        GamePlatform platform, string did, string deviceId, bool isTestDevice, bool expected, int count)
    {
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync(SwitchRig.Document(did: did), mode: SwitchUserMode.White), new FakeAdBridge(platform));
        await rig.InitSwitchAsync(platform == GamePlatform.Android ? false : null);

        // This has to follow the start of the switch, because the identifiers it compares with
        // come from did in the loaded document.
        rig.Switch.CheckTestDevice(deviceId);

        Assert.Equal(count, rig.Switch.DeviceIdses!.Length);
        Assert.Equal(isTestDevice, rig.Switch.IsTestDevice);
        Assert.Equal(expected, rig.Switch.SwitchEnable);
    }

    [Fact]
    public async Task A_build_that_does_not_honour_test_devices_ignores_the_list()
    {
        await using var rig = new SwitchRig(
            await SwitchRig.ServeAsync(SwitchRig.Document(did: "devA"), mode: SwitchUserMode.White), new FakeAdBridge(GamePlatform.VivoMiniGame), isUseTestDev: false);
        await rig.InitSwitchAsync();

        rig.Switch.CheckTestDevice("devA");

        Assert.False(rig.Switch.IsTestDevice);
        // With isUseTestDev false the identifier passed in is not even kept.
        Assert.Equal(string.Empty, rig.Switch.DeviceId);
        Assert.False(rig.Switch.SwitchEnable);
    }

    private static string Scrambled(string json) => Base64ShiftUtil.Encrypt(json);

    /// <summary>
    /// The value is stored as a JSON string, so a fragment such as {"BAN": is escaped and the outer
    /// document stays valid; only reading the config itself fails. The index must exist in stl.
    /// </summary>
    private static string WithItem(int index, string key, string value)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(SwitchRig.Document())!.AsObject();
        root["data"]!["stl"]![index]![key] = value;
        return root.ToJsonString();
    }

    /// <summary>
    /// Remove does nothing when the key is absent, so a misspelt key would leave the document
    /// usable and the calling test would fail on the channel.
    /// </summary>
    private static string Without(string key)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(SwitchRig.Document())!.AsObject();
        root["data"]!.AsObject().Remove(key);
        return root.ToJsonString();
    }
}
