/*
 * Walks the start-up chain from Launch to the first game scene and checks which procedures it
 * enters, in order, for phones, mini-game hosts and the editor. StartupFixture builds the game and
 * scripts the Android host's answers; RunUntilAsync then steps frames until a procedure is
 * entered, and ProceduresEntered is read back from the log. Host answers, stored data and build
 * settings must be in place before the first step. Tests that expect the chain to wait step on for
 * many frames and check that the last procedure has not changed.
 */
using Engine.Diagnostics;
using NightNursery.Tests.Support;
using NightNursery.Tests.Switch;
using TarvoloGame;

namespace NightNursery.Tests.startup;

public sealed class StartupChainTests
{
    /// <summary>
    /// Head and Tail are the parts the full runs share, so the expected paths differ only in where
    /// SplashAd and Login stand between them.
    /// </summary>
    private const string Head = "Launch InitResources PreloadLaunchRes Privacy";
    private const string Tail = "Splash Health Preload ChangeScene FreeGame";

    /// <summary>
    /// When the host wants the ad SDK first, the splash ad comes before Login whatever the switch
    /// says. Otherwise it follows Login if the switch server answers, and is left out if not.
    /// </summary>
    [Theory]
    [InlineData(true, false, Head + " SplashAd Login " + Tail)]
    [InlineData(true, true, Head + " SplashAd Login " + Tail)]
    [InlineData(false, true, Head + " Login SplashAd " + Tail)]
    [InlineData(false, false, Head + " Login " + Tail)]
    public async Task On_a_phone_the_chain_walks_to_the_first_game_scene_with_the_splash_ad_where_the_host_and_the_switch_put_it(
        bool initAdSdkAtFirst, bool switchServerAnswers, string expected)
    {
        using var server = new StaticHttpServer();
        if (switchServerAnswers)
        {
            // The host reports version 2.0.1 and game id game-7; the document's flags make this user a B user.
            server.Serve("/tvs/ent/game-7?ver=2.0.1&isNv=False", Base64ShiftUtil.Encrypt(File.ReadAllText(SwitchFixtures.ServerAnswerPath))!);
        }

        // The switch URL points at the local server in all rows; where nothing was served above,
        // the switch stays off.
        using var startup = new StartupFixture(json => json["SwUrlTestLocal"] = server.BaseUrl).AnsweringHost(initAdSdkAtFirst);

        await startup.RunUntilAsync("FreeGame");

        Assert.Equal(expected.Split(' '), startup.ProceduresEntered);
        Assert.Equal(switchServerAnswers, GameEntry.Ad.SwitchEnable);
        Assert.Equal(StartupFixture.FirstSceneName, startup.Game.Runtime.Scenes.ActiveScene?.Name);
        Assert.Equal("2.0.1", GameEntry.BuiltinData.BuildInfo!.GameVersion);
        // Counts the host calls as well, so entering SplashAd without asking for an ad, or asking
        // twice, would fail.
        Assert.Equal(expected.Contains("SplashAd", StringComparison.Ordinal) ? 1 : 0, startup.Game.Runner.Host.Calls.Count(c => c.Method == "showSplashAd"));
    }

    [Fact]
    public async Task On_a_mini_game_host_the_player_agrees_in_the_privacy_form_and_the_splash_ad_is_never_asked_for()
    {
        var platform = new ScriptedMiniGamePlatform();
        using var startup = new StartupFixture(configure: root =>
        {
            // The component is set up before the game starts, while it may still be inactive, so
            // the lookup has to include inactive objects.
            var ad = root.GetComponentInChildren<AdComponent>(includeInactive: true)!;
            ad.CurrentGamePlatformType = GamePlatform.VivoMiniGame;
            ad.PlatformFactory = _ => platform;
        });

        await startup.RunUntilAsync("Privacy");
        // Entering Privacy does not mean that the form is open yet, so the test waits for it
        // before pressing the button.
        await startup.Game.StepUntilAsync(() => GameEntry.UI.GetUIForm(UIFormId.PrivacyForm, Framework.Resources.AssetLoadType.Resources) is not null, 300);
        ((PrivacyForm)GameEntry.UI.GetUIForm(UIFormId.PrivacyForm, Framework.Resources.AssetLoadType.Resources)!).OnAgreeButtonClick();
        await startup.RunUntilAsync("FreeGame");

        Assert.Equal((Head + " Login " + Tail).Split(' '), startup.ProceduresEntered);
        Assert.True(GameEntry.Setting.GetBool(SettingKeys.PrivacyAgree));
        // The platform answers true to InitAdSdkAtFirst, yet the mini-game path must still pass
        // over the splash ad and the network check.
        Assert.DoesNotContain(nameof(platform.ShowSplashAd), platform.Calls);
        Assert.DoesNotContain(nameof(platform.CheckIvn), platform.Calls);
        Assert.Contains(nameof(platform.Login), platform.Calls);
    }

    [Fact]
    public async Task On_a_phone_consent_is_left_to_the_host_and_kept_so_the_second_start_passes_at_once()
    {
        // Both starts share this folder, which is how the consent survives; the random name keeps
        // parallel runs apart.
        var data = Path.Combine(Path.GetTempPath(), "nn-startup-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game is disposed at the end of this block, before the second opens the
            // same data folder.
            using (var first = new StartupFixture(dataFolder: data).AnsweringHost())
            {
                await first.RunUntilAsync("Login");
                Assert.False(GameEntry.UI.HasUIForm(UIFormId.PrivacyForm, Framework.Resources.AssetLoadType.Resources));
                Assert.True(GameEntry.Setting.GetBool(SettingKeys.PrivacyAgree));
            }

            // Even in the editor, where a first start would show the form, the kept consent passes at once.
            using var second = new StartupFixture(dataFolder: data, editor: true).AnsweringHost();
            await second.RunUntilAsync("SplashAd");
            Assert.False(GameEntry.UI.HasUIForm(UIFormId.PrivacyForm, Framework.Resources.AssetLoadType.Resources));
        }
        finally
        {
            // The second fixture is disposed on leaving the try block, so its game has ended
            // before the folder is deleted.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public async Task In_the_editor_a_first_start_shows_the_privacy_form_and_waits_for_the_player()
    {
        using var startup = new StartupFixture(editor: true).AnsweringHost();

        await startup.RunUntilAsync("Privacy");
        // Thirty frames without a click show that the procedure waits for the player and does not
        // pass by itself.
        startup.Game.Step(30);

        Assert.True(GameEntry.UI.HasUIForm(UIFormId.PrivacyForm, Framework.Resources.AssetLoadType.Resources));
        Assert.Equal("Privacy", startup.ProceduresEntered[^1]);
        Assert.False(GameEntry.Setting.GetBool(SettingKeys.PrivacyAgree));
    }

    [Fact]
    public async Task A_splash_ad_that_reports_it_did_not_finish_keeps_the_chain_waiting_and_a_failed_login_still_moves_on()
    {
        using var startup = new StartupFixture().AnsweringHost(initAdSdkAtFirst: true);
        // Defining the method again replaces the answer set by AnsweringHost. The spaces and lower
        // case check that the payload is still read as false.
        startup.Answer("showSplashAd", true, "OnSplashAdFinish", " false ");
        startup.Answer("login", null, "OnLogin", "False", typeof(string));

        await startup.RunUntilAsync("SplashAd");
        startup.Game.Step(120);
        Assert.Equal("SplashAd", startup.ProceduresEntered[^1]);

        // Firing the finished event with true releases the wait; the chain then passes Login
        // although the login itself reports "False".
        GameEntry.Event.Fire(null, ShowSplashAdFinishedEventArgs.Create(true));
        await startup.RunUntilAsync("Splash");
        Assert.Contains("Login", startup.ProceduresEntered);
    }

    [Fact]
    public async Task An_empty_host_version_leaves_the_build_version_and_no_answer_to_the_network_check_waits_in_login()
    {
        // AnsweringHost is left out on purpose here, so no message ever answers the network check.
        using var startup = new StartupFixture();
        startup.Game.Runner.Host.Returns("getGameVersion", string.Empty);

        await startup.RunUntilAsync("Login");
        startup.Game.Step(600);

        // The empty string from the host must not overwrite the version already in the build
        // record.
        Assert.Equal("1.0.0", GameEntry.BuiltinData.BuildInfo!.GameVersion);
        Assert.Equal("Login", startup.ProceduresEntered[^1]);
    }

    [Fact]
    public async Task With_a_host_wait_time_out_a_host_that_never_answers_cannot_hold_the_start()
    {
        // The host is silent on the network check, the login and the splash ad.
        using var startup = new StartupFixture(json => json["HostWaitTimeout"] = 2.0);
        // This puts SplashAd into the path, so that all three silent waits are met in one run.
        startup.Game.Runner.Host.Returns("initAdSdkAtFirst", true);

        await startup.RunUntilAsync("Splash");

        Assert.Equal((Head + " SplashAd Login Splash").Split(' '), startup.ProceduresEntered);
        // One warning is expected for each silent wait: splash ad, network check and login. The
        // text says that the host did not answer within 2 seconds, and the 2 comes from
        // HostWaitTimeout.
        Assert.Equal(3, startup.Log.Messages(LogLevel.Warning).Count(m => m.StartsWith("主机未在 2 秒内应答", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The null row removes the asset and the other cuts the JSON short; both must end the same
    /// way.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"GameVersion\": ")]
    public void A_missing_or_broken_build_record_stops_the_launch_with_one_error_on_screen(string? buildInfo)
    {
        using var startup = new StartupFixture();
        startup.Game.BuiltinData.m_BuildInfoTextAsset = buildInfo is null ? null : new Engine.Content.TextAsset("BuildInfo", buildInfo);

        startup.Game.Step(10);

        // Ten frames pass, yet only Launch is entered and a single error is logged, so the failure
        // is not repeated on each frame.
        Assert.Equal(["Launch"], startup.ProceduresEntered);
        var error = Assert.Single(startup.Log.Messages(LogLevel.Error));
        Assert.StartsWith("The game cannot start", error);
        Assert.NotNull(Engine.Core.SceneObject.Find(LaunchFailureScreen.ObjectName));
    }
}
