/*
 * Drives the ad test bench through its buttons and reads the results from the recorded platform
 * calls, the game's pause state and the dialogs on screen. Open builds a game with its strategies
 * running and the bench loaded, Press clicks a button by card and name, and Describe turns a
 * recorded call into the text the test rows expect. The last test comes in from the menu instead
 * and checks when the options offer the bench at all.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using NightNursery.Tests.Ads.Support;
using NightNursery.Tests.Game.AdPoints;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.Game.Useless;

/// <summary>The ad test bench opened from the game: its buttons, and the dialog that reports its own rewarded videos.</summary>
[Collection(FrontEndCollection.Name)]
public sealed class UselessSceneTests
{
    [Theory]
    [InlineData("Native", "Show", "ShowNativeAd NONE NATIVE_INS NONE clickable=False limit=False")]
    [InlineData("Native", "Hide", "HideNativeAd NONE INS NONE force=False")]
    [InlineData("Banner", "Show", "ShowBannerAd BANNER BAN NONE clickable=True limit=False")]
    [InlineData("Banner", "Hide", "HideBannerAd NONE NONE NONE force=True")]
    [InlineData("Interstitial", "Show", "ShowInterstitialAd NONE INS NONE clickable=False limit=False")]
    [InlineData("Interstitial", "Hide", "HideInterstitialAd NONE NONE NONE force=True")]
    [InlineData("Rewarded video", "With actions", "ShowRewardedVideoAd NONE REWARD NONE clickable=False limit=False actions")]
    [InlineData("Rewarded video", UselessScene.RewardLabel, "ShowRewardedVideoAd NONE REWARD NONE clickable=False limit=False Tarvolo888")]
    [InlineData("Device", "Copy device id", "CopyDeviceId NONE NONE NONE")]
    [InlineData("Strategy points", "Switch point", "ins cd")]
    [InlineData("Strategy points", "Normal", "ins")]
    public void Each_button_makes_its_one_request(string card, string button, string expected)
    {
        using var game = Open();

        Press(card, button);
        game.Game.Step();

        var calls = game.Platform.Calls;
        // The strategy point rows expect an outcome starting with "ins", which AdPointsTests works
        // out from the game; the other rows compare the recorded calls. Joining all of them means
        // a second request fails the row as well as a wrong one.
        Assert.Equal(expected, expected.StartsWith("ins", StringComparison.Ordinal) ? AdPointsTests.Outcome(game) : string.Join(" | ", calls.Select(Describe)));
    }

    [Fact]
    public void Pause_and_resume_stop_and_restart_the_whole_game()
    {
        using var game = Open();

        Press("Whole game", "暂停 Pause");
        game.Game.Step();
        // Both sides are checked: the framework's own pause flag and the engine's time scale,
        // which must drop to 0 and later return to 1.
        Assert.Equal((true, 0f), (GameEntry.Base.IsGamePaused, game.Game.Runtime.Time.TimeScale));

        Press("Whole game", "继续 Resume");
        game.Game.Step();
        Assert.Equal((false, 1f), (GameEntry.Base.IsGamePaused, game.Game.Runtime.Time.TimeScale));
    }

    [Theory]
    [InlineData(UselessScene.RewardLabel, true, "获得激励奖励", "激励奖励【Tarvolo888】获取成功！")]
    [InlineData(UselessScene.RewardLabel, false, "激励失败", "激励奖励的【Tarvolo888】获取失败。")]
    [InlineData("Editor", true, null, null)]
    [InlineData("NoAdsVideoAdItem", false, null, null)]
    public void A_result_under_the_bench_label_opens_one_dialog_with_its_outcome_and_others_are_ignored(string label, bool success, string? title, string? message)
    {
        using var game = Open();

        GameEntry.Event.Fire(this, RewardedVideoAdEventArgs.Create(success, label));
        game.Game.Step(3);

        var dialogs = SceneObject.FindAll<DialogForm>();
        // A row without a title stands for a result the bench must ignore, whether it succeeded or
        // not. Only dialogs active in the hierarchy count, so a hidden form does not fail it.
        if (title is null)
        {
            Assert.DoesNotContain(dialogs, d => d.SceneObject.ActiveInHierarchy);
            return;
        }

        var dialog = Assert.Single(dialogs, d => d.SceneObject.ActiveInHierarchy);
        Assert.Equal((1, title, message), (dialog.DialogMode, dialog.m_TitleText!.Text, dialog.m_MessageText!.Text));
        Assert.Contains(dialog.SceneObject.GetComponentsInChildren<Label>(), l => l.Text == UselessScene.ConfirmText && l.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Leaving_the_bench_drops_its_subscription()
    {
        using var game = Open();
        game.Game.Runtime.Scenes.Load(AdStrategiesScene.Name);
        game.Game.Step(2);

        // This is the same successful result that opens a dialog while the bench is loaded, so a
        // handler left subscribed after the scene change would show itself here.
        GameEntry.Event.Fire(this, RewardedVideoAdEventArgs.Create(true, UselessScene.RewardLabel));
        game.Game.Step(3);

        Assert.DoesNotContain(SceneObject.FindAll<DialogForm>(), d => d.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_decoration_pulses_between_its_size_and_a_fifth_more_without_end()
    {
        using var game = Open();
        var moon = SceneObject.FindFirst<Useless_ImageShake>()!.Transform;
        var scales = new List<float>();
        // Forty samples 0.05 s apart cover two seconds. A sample can miss the exact turning point,
        // so the peak may read as low as 1.17 and the trough as high as 1.03, while the outer
        // limits stay tight.
        for (var i = 0; i < 40; i++)
        {
            game.Game.Runner.StepSeconds(0.05);
            scales.Add(moon.LocalScale.X);
        }

        Assert.InRange(scales.Max(), 1.17f, 1.2001f);
        Assert.InRange(scales.Min(), 0.999f, 1.03f);
        Assert.True(scales.Count(s => s > 1.17f) >= 3, "it keeps coming back to full size");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_test_builds_options_open_the_bench(bool testMode)
    {
        using var game = new MenuGame(switchEnable: true, testMode: testMode);
        // An empty scene under the bench's name is enough, because only the name of the active
        // scene is checked after the click.
        game.Ads.Game.Runtime.Scenes.Catalog.RegisterScene(UselessSceneBuilder.SceneName, _ => { });
        game.Menu.Options!.Open();
        game.Step();

        var bench = game.Menu.Options.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "Ad bench");
        Assert.Equal(testMode, bench is not null);
        if (bench is not null)
        {
            bench.Clicked.Invoke();
            game.Step();
            Assert.Equal(UselessSceneBuilder.SceneName, game.ActiveScene);
        }
    }

    /// <summary>
    /// Starts the strategies before loading the bench and clears the recorded calls last, so that
    /// requests made while starting up are not counted as a button's own.
    /// </summary>
    private static AdGame Open()
    {
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        var game = new AdGame(true, AdGame.Edit(StrategyType.SWITCH, i => i.intervalB = 30) + AdGame.WithoutOffer, options: new HeadlessRunnerOptions { FrameSeconds = 0.05, Catalog = catalog });
        game.Ad.StartStrategies();
        game.Game.Runtime.Scenes.Load(UselessSceneBuilder.SceneName);
        game.Game.Step(2);
        game.Platform.Calls.Clear();
        return game;
    }

    /// <summary>
    /// Needs the bench loaded, since it looks for the grid in the scene. It raises the click event
    /// directly, without a pointer, and a misspelt card or button name ends in a null reference.
    /// </summary>
    private static void Press(string card, string button)
    {
        var cards = SceneObject.FindFirst<BenchGrid>()!.Transform;
        cards.Find(card)!.Find(button)!.SceneObject.GetComponent<Button>()!.Clicked.Invoke();
    }

    /// <summary>
    /// Adds clickable and limit only for Show calls, force only for Hide calls and the reward item
    /// only when there is one. Copying the device id therefore gives just "CopyDeviceId NONE NONE
    /// NONE".
    /// </summary>
    private static string Describe(AdCall c) =>
        $"{c.Kind} {c.Strategy} {c.AdType} {c.SubType}"
        + (c.Kind.StartsWith("Show", StringComparison.Ordinal) ? $" clickable={c.Clickable} limit={c.IsLimit}" : string.Empty)
        + (c.Kind.StartsWith("Hide", StringComparison.Ordinal) ? $" force={c.Force}" : string.Empty)
        + (c.RewardItem is { } item ? " " + item : string.Empty);
}
