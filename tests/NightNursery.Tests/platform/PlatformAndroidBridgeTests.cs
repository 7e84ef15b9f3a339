/*
 * Checks how PlatformAndroid translates IPlatform requests into calls on the Android host, and how
 * it answers when a host method is absent or the game runs in the editor. Each test builds a
 * PlatformFixture whose recording host notes the method name and arguments of each call. Host
 * methods can be left out or given other answers through the fixture's constructor. Login, the ivn
 * check and the splash ad also involve events, so those tests step a frame before they look at the
 * collected texts.
 */
using NightNursery.Tests.Support;
using Engine.Diagnostics;
using TarvoloGame;
using TarvoloPCC;
using TarvoloPCC.Strategy;

namespace NightNursery.Tests.platform;

public sealed class PlatformAndroidBridgeTests
{
    /// <summary>
    /// A row holds the reason shown on failure, the request, the recorded call as text and the
    /// expected result. The rows matter most where the two signatures differ: ShowNativeAd takes
    /// the ad type NATIVE_INS before the strategy TIMER, but the host gets "TIMER" first. Others
    /// drop an argument, such as the toast's duration of 2.5. Requests that return nothing are
    /// wrapped to yield null.
    /// </summary>
    public static TheoryData<string, Func<IPlatform, object?>, string, object?> Requests => new()
    {
        { "native ad: strategy before ad type", p => p.ShowNativeAd(true, false, StrategyAdType.NATIVE_INS, StrategyType.TIMER, StrategySubAdType.TEMPLATE, true), "showNativeAd(True, False, \"TIMER\", \"NATIVE_INS\", \"TEMPLATE\", True)", true },
        { "native hide: sub-type always NONE", p => { p.HideNativeAd(false, StrategyAdType.NATIVE_INS_2_BANNER); return null; }, "hideNativeAd(False, \"NATIVE_INS_2_BANNER\", \"NONE\")", null },
        { "interstitial: no banner wish", p => p.ShowInterstitialAd(false, StrategyType.SWITCH, StrategySubAdType.HALF, true, true), "showInterstitialAd(False, \"SWITCH\", \"HALF\", True)", true },
        { "interstitial hide", p => p.HideInterstitialAd(true), "hideInterstitialAd(True)", true },
        { "rewarded video: label and clickable", p => p.ShowRewardedVideoAd("Tarvolo888", StrategyType.NONE, false), "showRewardedVideoAd(\"Tarvolo888\", False)", true },
        { "banner: no strategy", p => p.ShowBannerAd(true, StrategyType.BANNER, false), "showBannerAd(True, False)", true },
        { "banner hide", p => { p.HideBannerAd(false); return null; }, "hideBannerAd(False)", null },
        { "native icon: neither sub-type nor strategy", p => p.ShowNativeIconAd(false, StrategySubAdType.SELF, StrategyType.ICON, true), "showNativeIconAd(False, True)", true },
        { "native icon hide", p => { p.HideNativeIconAd(true); return null; }, "hideNativeIconAd(True)", null },
        { "toast: no duration", p => p.ShowToast("已复制", 2.5f), "showToast(\"已复制\")", true },
        { "pay", p => p.Pay(600, "pay-1", "礼包", "desc"), "pay(600, \"pay-1\", \"礼包\", \"desc\")", true },
        { "privacy", p => p.ShowPrivacyPolicy("sdk", false), "showPrivacy(\"sdk\", False)", true },
        { "customer service", p => p.ContactCustomerService(), "callService()", true },
        { "more games", p => p.MoreWonderful(), "moreGame()", true },
        { "copy id: the host copies it", p => p.CopyDeviceId(), "copyDeviceId()", "" },
        { "replenishment", p => p.Replenishment(), "replenishment()", true },
        { "version from the host", p => p.GetGameVersion(), "getGameVersion()", "2.0.1" },
        { "game id from the host", p => p.GetGameId(), "getGameId()", "game-7" },
        { "network", p => p.IsNetworkAvailable(), "isNetworkAvailable()", true },
        { "more games allowed", p => p.MoreWonderfulAllowed(), "moreWonderfulAllowed()", true },
        { "splash ad first", p => p.InitAdSdkAtFirst(), "initAdSdkAtFirst()", false },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_calls_its_host_method_with_the_arguments_in_the_host_order(string because, Func<IPlatform, object?> request, string expectedCall, object? expectedResult)
    {
        using var game = new PlatformFixture();

        var result = request(game.Platform);

        // Exactly one call is allowed, so a request that also asked the host something else would
        // fail here.
        Assert.True(game.Host.Calls.Count == 1, because);
        Assert.Equal(expectedCall, game.Host.Calls[0].ToString());
        Assert.Equal(expectedResult, result);
    }

    [Fact]
    public void Operations_the_host_is_not_asked_for_answer_by_themselves()
    {
        using var game = new PlatformFixture();
        var p = game.Platform;

        // Joined with &&, so a single false among the four answers fails the assertion.
        Assert.True(p.ShowPushGrid9Ad(true) && p.HidePushGrid9Ad(true) && p.ShowPushBannerAd(false) && p.HidePushBannerAd(false));
        Assert.True(p.HasShortcutInstalled());
        p.AddDesktopIcon();
        Assert.False(p.IsMiniGame);
        Assert.Equal(Framework.Localization.Language.ChineseSimplified, p.GetAppLanguage());
        // Stands last so that it covers all the operations above: none of them may have reached
        // the host.
        Assert.Empty(game.Host.Calls);
    }

    [Fact]
    public void Without_their_host_method_the_start_up_answers_come_at_once()
    {
        using var log = Log.Capture();
        // The listed methods are not defined on the host, so calling them fails and the platform
        // has to answer in their place.
        using var game = new PlatformFixture(missingHostMethods: ["login", "checkIvn", "showSplashAd", "getGameVersion", "allowSelfQuit"]);

        game.Platform.Login(null);
        // False comes back here and also when the host has the method. The difference lies in the
        // event: "Ivn False" is raised by the platform itself only when the host cannot answer.
        Assert.False(game.Platform.CheckIvn());
        Assert.False(game.Platform.ShowSplashAd());
        game.Step();

        Assert.Equal(["Login True", "Ivn False", "Splash True"], game.EventTexts);
        // These two fall back to a plain value, an empty version and permission to quit, without
        // an event.
        Assert.Equal(string.Empty, game.Platform.GetGameVersion());
        Assert.True(game.Platform.AllowSelfQuit);
        Assert.True(log.Contains(LogLevel.Warning, "Host call login failed"));
    }

    [Fact]
    public void With_their_host_method_the_host_answers_later()
    {
        using var game = new PlatformFixture();

        game.Platform.Login(null);
        Assert.False(game.Platform.CheckIvn());
        Assert.True(game.Platform.ShowSplashAd());
        game.Step();

        // With the host methods present, the platform raises nothing itself, because the outcome
        // is left to a later message from the host.
        Assert.Empty(game.Events);
        // Login makes two calls: after login itself it asks for the device id.
        Assert.Equal(["login", "getDeviceIdString", "checkIvn", "showSplashAd"], game.Host.Calls.Select(c => c.Method));
    }

    /// <summary>
    /// An answer of 0 makes the game request its own quit, and 1 passes the quit on to the host.
    /// Exactly one of the two happens, and Quit returns true either way.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    public void Quit_ends_the_game_unless_the_host_handles_quitting(int allowSelfQuit, bool hostQuits, bool gameQuits)
    {
        using var game = new PlatformFixture(answers: new Dictionary<string, object?> { ["allowSelfQuit"] = allowSelfQuit });

        Assert.True(game.Platform.Quit());

        Assert.Equal(hostQuits, game.Host.Calls.Any(c => c.Method == "quit"));
        Assert.Equal(gameQuits, game.Game.Runtime.Platform.IsQuitRequested);
    }

    [Fact]
    public void Login_tells_the_host_the_switch_verdict_and_the_server_view_and_checks_the_host_device_id()
    {
        using var game = new PlatformFixture(buildInfo: """{"IsUseTestDev":true}""");
        // Verdict, switch data and device ids must be set before Login, which reads them to build
        // the host's argument and to decide whether this is a test device.
        GameEntry.Switch.SetVerdict(true);
        GameEntry.Switch.SetSwitchData(new SwitchDataTV { did = "device-0,device-1", ipi = new IpInfoTv { ip = "10.0.0.2", isVpn = true } });
        GameEntry.Switch.SetDeviceIds(["device-0", "device-1"]);
        GameEntry.Switch.UseTestDevices(true);

        game.Platform.Login(null);

        // The whole JSON text is compared, so property names, their order and the fields left at
        // their defaults, such as a null reason, are part of what the host receives.
        Assert.Equal(
            """{"isAb":true,"did":"device-0,device-1","ipi":{"ip":"10.0.0.2","reason":null,"asnNo":0,"flags":0,"isProxy":false,"isVpn":true,"isSeaside":false,"isInCityWhite":false,"isBlack":false,"isCloud":false,"isThreat":false}}""",
            game.Host.Calls[0].Arguments[0]);
        // The id the host reports is in the list given to SetDeviceIds, and that match makes this
        // a test device.
        Assert.Equal("device-1", GameEntry.Switch.DeviceId);
        Assert.True(GameEntry.Switch.IsTestDevice);
    }

    [Fact]
    public void In_the_editor_the_build_answers_for_the_host_and_the_machine_gives_the_device_id()
    {
        // In the editor, version and game id come from this build info, and the device id is the
        // "machine-42" that the fixture gives to the runner.
        using var game = new PlatformFixture(buildInfo: """{"GameVersion":"1.4.0","GameId":"nn-test","IsUseTestDev":true}""", editor: true);
        GameEntry.Switch.SetSwitchData(new SwitchDataTV { did = "machine-42" });
        GameEntry.Switch.SetDeviceIds(["machine-42"]);
        GameEntry.Switch.UseTestDevices(true);

        Assert.True(game.Platform.InitAdSdkAtFirst());
        Assert.Equal("1.4.0", game.Platform.GetGameVersion());
        Assert.Equal("nn-test", game.Platform.GetGameId());
        game.Platform.Login(null);

        // No getDeviceIdString call follows login here, unlike on a device, since the machine
        // supplies the id.
        Assert.Equal(["login"], game.Host.Calls.Select(c => c.Method));
        Assert.True(GameEntry.Switch.IsTestDevice);
    }

    [Fact]
    public void A_privacy_page_the_host_cannot_show_falls_back_to_the_game_form_only_after_the_first_start()
    {
        using var log = Log.Capture();
        using var game = new PlatformFixture(missingHostMethods: ["showPrivacy"]);

        // Without the "UIForm" table here, the form lookup itself reports the id it was asked for.
        Assert.False(game.Platform.ShowPrivacyPolicy("privacy", true));
        // The log keeps growing, so the absence of the form's id has to be checked before the
        // second call. With true as the second argument no form is looked up, and with false form
        // 101 is. The return value is false in both cases.
        Assert.False(log.Contains(LogLevel.Warning, "'101'"));
        Assert.False(game.Platform.ShowPrivacyPolicy("privacy", false));
        Assert.True(log.Contains(LogLevel.Warning, "'101'"));
    }
}
