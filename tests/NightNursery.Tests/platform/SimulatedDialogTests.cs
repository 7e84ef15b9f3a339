/*
 * Checks the dialogs that stand in for real ads when the build info sets SimAd. Record replaces
 * the platform's DialogPresenter with a list, so a shown dialog becomes data and a test presses a
 * button by invoking OnConfirm or OnCancel. The outcome then travels as it would from a real ad,
 * through stored actions or events, which is why the tests step frames before they compare.
 */
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.platform;

public sealed class SimulatedDialogTests
{
    private const string SimBuild = """{"SimAd":true,"PauseGameOnStrategyTimer":true,"GameVersion":"1.4.0"}""";

    /// <summary>
    /// Mode 2 goes with two buttons, and mode 1 with a single one, where the cancel text is null.
    /// The messages repeat the arguments: the interstitial shown with (true, ..., false, true)
    /// reads -True, clc False and banner True.
    /// </summary>
    public static TheoryData<Func<PlatformAndroid, bool>, int, string, string, string, string?> Dialogs => new()
    {
        { p => p.ShowRewardedVideoAd("Tarvolo888", StrategyType.NONE, true), 2, "激励视频广告(模拟)", "这是一个【激励视频广告(模拟)】 ，奖励Id【Tarvolo888】。策略类型【NONE】，clc【True】。", "获取", "关闭" },
        { p => p.ShowInterstitialAd(true, StrategyType.SWITCH, StrategySubAdType.HALF, false, true), 1, "插屏广告(模拟)", "这是一个【插屏广告(模拟)】-True。策略类型【SWITCH】，子类型【HALF】，clc【False】，展示banner【True】。", "关闭", null },
        { p => p.ShowNativeAd(false, true, StrategyAdType.NATIVE_INS_2_BANNER, StrategyType.TIMER, StrategySubAdType.TEMPLATE, true), 1, "原生广告(模拟)", "这是一个【原生广告(模拟)】-False。广告类型【NATIVE_INS_2_BANNER】。策略类型【TIMER】，子类型【TEMPLATE】，clc【True】，展示banner【True】。", "关闭", null },
        { p => p.ShowSplashAd(), 1, "开屏广告", "这是一个【开屏广告】(模拟广告) 。", "关闭", null },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void In_the_editor_each_simulated_ad_opens_its_dialog_with_the_exact_texts(Func<PlatformAndroid, bool> show, int mode, string title, string message, string confirm, string? cancel)
    {
        using var game = new PlatformFixture(SimBuild, editor: true);
        var shown = Record(game);

        Assert.True(show(game.Android));

        var dialog = Assert.Single(shown);
        Assert.Equal((mode, title, message, confirm, cancel), (dialog.Mode, dialog.Title, dialog.Message, dialog.ConfirmText, dialog.CancelText));
        // The dialog takes the place of the host's ad, so the host must not be called as well.
        Assert.Empty(game.Host.Calls);
    }

    [Theory]
    [InlineData(true, "Reward True 17")]
    [InlineData(false, "Reward False 17")]
    public void The_reward_dialog_resumes_the_timer_pause_then_reports_the_outcome_for_its_label(bool claim, string expected)
    {
        using var game = new PlatformFixture(SimBuild, editor: true);
        var shown = Record(game);
        game.Platform.ShowRewardedVideoAd("17", StrategyType.TIMER, false);
        // A rewarded video with the TIMER strategy pauses the game as soon as it is shown, before
        // any frame is stepped.
        Assert.True(GameEntry.Base.IsGamePaused);

        var dialog = Assert.Single(shown);
        (claim ? dialog.OnConfirm : dialog.OnCancel!)();
        game.Step(2);

        Assert.False(GameEntry.Base.IsGamePaused);
        // The resume comes first, so the game is already running again when the outcome is
        // delivered.
        Assert.Equal(["TimerAd False", expected], game.EventTexts);
    }

    [Fact]
    public void Without_sim_ads_nothing_is_shown_or_reported_but_a_timer_ad_still_pauses_and_the_splash_ends_at_once()
    {
        using var game = new PlatformFixture(editor: true);
        var shown = Record(game);

        Assert.True(game.Platform.ShowRewardedVideoAd("5", StrategyType.TIMER, true));
        Assert.True(game.Platform.ShowSplashAd());
        game.Step(3);

        Assert.Empty(shown);
        // No dialog means no outcome, and the resume comes only with an outcome, so the pause is
        // still in place after three frames.
        Assert.True(GameEntry.Base.IsGamePaused);
        Assert.Equal(["Splash True"], game.EventTexts);
    }

    [Fact]
    public void The_splash_dialog_reports_the_end_only_from_its_button()
    {
        using var game = new PlatformFixture(SimBuild, editor: true);
        var shown = Record(game);
        game.Platform.ShowSplashAd();
        game.Step();
        // An empty list after a full frame shows that opening the dialog does not end the splash
        // by itself.
        Assert.Empty(game.Events);

        shown[0].OnConfirm();
        game.Step();

        Assert.Equal(["Splash True"], game.EventTexts);
    }

    [Fact]
    public void Two_rewarded_videos_with_actions_in_a_row_leave_only_the_second_pair_to_call()
    {
        using var game = new PlatformFixture(SimBuild, editor: true);
        var shown = Record(game);
        var calls = new List<string>();

        game.Platform.ShowRewardedVideoAd(() => calls.Add("first ok"), () => calls.Add("first fail"), StrategyType.NONE, false);
        game.Platform.ShowRewardedVideoAd(() => calls.Add("second ok"), () => calls.Add("second fail"), StrategyType.NONE, false);
        // The second request replaced the first pair of actions, so confirming the first dialog
        // calls "second ok" and uses that pair up.
        shown[0].OnConfirm();
        game.Step(2);
        shown[1].OnCancel!();
        game.Step(2);

        Assert.Equal(["second ok"], calls);
        Assert.All(shown, d => Assert.Matches(@"奖励Id【\d{1,4}】", d.Message));
        // With no actions left, cancelling the second dialog goes out as an event instead of
        // calling "second fail".
        Assert.Single(game.EventTexts, t => t.StartsWith("Reward False", StringComparison.Ordinal));
    }

    [Fact]
    public void The_share_dialog_of_a_mini_game_reports_for_its_share_id()
    {
        using var game = new PlatformFixture(SimBuild);
        var platform = new PlatformOppoMiniGame();
        var shown = new List<SimulatedDialog>();
        // This platform is not the one the game made, so Record, which works on game.Android,
        // cannot be used and the presenter is set by hand.
        platform.DialogPresenter = shown.Add;

        Assert.True(platform.ShowSimShareDialog("share-3", "微信", "分享", null));
        var dialog = Assert.Single(shown);
        // The null passed as the last argument shows up as an empty pair of brackets in the
        // message.
        Assert.Equal(("分享", "这是一个【微信】【分享】【】(模拟广告) 。"), (dialog.Title, dialog.Message));
        dialog.OnCancel!();
        game.Step(2);

        Assert.Equal(["Share False share-3"], game.EventTexts);
        Assert.True(platform.IsMiniGame);
        Assert.Equal(string.Empty, platform.GetGameId());
    }

    /// <summary>
    /// Call this before showing an ad. The returned list is live and grows with each dialog
    /// presented afterwards, and nothing is drawn on screen.
    /// </summary>
    private static List<SimulatedDialog> Record(PlatformFixture game)
    {
        var shown = new List<SimulatedDialog>();
        game.Android.DialogPresenter = shown.Add;
        return shown;
    }
}
