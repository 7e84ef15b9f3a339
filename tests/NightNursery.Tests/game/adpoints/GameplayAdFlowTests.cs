/*
 * Plays the real gameplay scene and watches when the ad component's gaming flag turns on and off,
 * and which ad requests reach the platform. Open resets the static level state, starts the ad
 * strategies, selects a level and loads the scene; each test then steps time and triggers
 * completion, failure, revival or a scene change. Because the scene's handler and ConstData are
 * static, the class shares the countdown collection.
 */
using Engine.Hosting;
using Engine.Scenes;
using NightNursery.Tests.Ads.Support;
using TarvoloGame;
using TarvoloPCC;

namespace NightNursery.Tests.Game.AdPoints;

/// <summary>The gameplay scene's ad points against the real ad component: the gaming flag follows play.</summary>
[Collection(CountdownCollection.Name)]
public sealed class GameplayAdFlowTests
{
    [Fact]
    public void The_level_start_is_a_switch_point_and_the_flag_is_on_from_the_end_of_the_intro_to_completion()
    {
        using var game = Open(level: 0, switchEnable: true);
        Assert.Single(game.Platform.Calls, c => c.Kind is "ShowInterstitialAd" or "ShowNativeAd" && c.Strategy == StrategyType.SWITCH);
        Assert.IsType<StrategySwitchCdState>(game.Ad.SwitchFsm!.CurrentState);
        Assert.False(game.Ad.IsGaming);

        game.Game.Runner.StepSeconds(0.6);
        Assert.True(game.Ad.IsGaming);

        // Past the switch machine's cool-down, so a second point on the complete screen would be seen asking.
        game.Game.Runner.StepSeconds(31);
        // Clearing the calls leaves out the request made at level start, so the count at the end
        // covers the complete screen only.
        game.Platform.Calls.Clear();
        // The argument of 1 acts as a delay in seconds: the flag is still on after 0.5 and off
        // after 1.2, when the complete screen is showing.
        GameplayScript_Handler.gsh!.LevelCompleteEvent(1f);
        game.Game.Runner.StepSeconds(0.5);
        Assert.True(game.Ad.IsGaming);
        game.Game.Runner.StepSeconds(0.7);
        Assert.False(game.Ad.IsGaming);
        Assert.True(GameplayScript_Handler.gsh.completeScreen!.ActiveSelf);
        Assert.Single(game.Platform.Calls, c => c.Kind is "ShowInterstitialAd" or "ShowNativeAd");
    }

    [Fact]
    public void A_cut_scene_keeps_the_flag_off_until_it_is_skipped_a_failure_ends_play_and_a_revive_starts_it_again()
    {
        using var game = Open(level: 2, switchEnable: false);
        var handler = GameplayScript_Handler.gsh!;
        // A failure needs a screen to show, so a hidden one is supplied if the scene has none.
        handler.failedScreen ??= Hidden(game, "Failed screen");
        // Two seconds is well past the 0.6 within which the first level's flag comes on, so it is
        // the cut scene that holds it off.
        game.Game.Runner.StepSeconds(2);
        Assert.False(game.Ad.IsGaming);

        handler.currentLevelModel!.skipCutSceneHandler();
        game.Game.Step();
        Assert.True(game.Ad.IsGaming);

        handler.levelFail_CompleteStatusEvent(0);
        game.Game.Runner.StepSeconds(0.1);
        Assert.False(game.Ad.IsGaming);

        // The revive has to turn the flag on again without reloading the level.
        handler.WatchAdGetTimes();
        game.Game.Step();
        Assert.True(game.Ad.IsGaming);
    }

    [Fact]
    public void Leaving_the_scene_mid_level_ends_play_and_a_white_users_banner_went_away_when_play_began()
    {
        using var game = Open(level: 0, switchEnable: false);
        game.Game.Runner.StepSeconds(0.6);
        Assert.True(game.Ad.IsGaming);
        // Both hides are unforced, and they are looked for among all calls since the game was
        // opened, because other requests may surround them.
        Assert.Contains(game.Platform.Calls, c => c is { Kind: "HideBannerAd", Force: false });
        Assert.Contains(game.Platform.Calls, c => c is { Kind: "HideNativeAd", Force: false, AdType: StrategyAdType.NONE });

        // Nothing completes or fails the level here, so unloading the scene must itself clear the
        // flag.
        game.Game.Runner.LoadScene(AdStrategiesScene.Name);
        game.Game.Step(2);
        Assert.False(game.Ad.IsGaming);
    }

    private static AdGame Open(int level, bool switchEnable)
    {
        ConstData.Reset();
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        // The switch item's interval of 30 for B users is what makes the 31-second wait in the
        // first test long enough.
        var game = new AdGame(switchEnable, AdGame.Edit(StrategyType.SWITCH, i => i.intervalB = 30) + AdGame.WithoutOffer, options: new HeadlessRunnerOptions { FrameSeconds = 0.05, Catalog = catalog });
        // The strategies start before the scene loads, so that the level-start point already finds
        // a running switch machine.
        game.Ad.StartStrategies();
        game.Game.Runtime.Preferences.SetInt(GameplayScene.SelectedLevelKey, level);
        game.Game.Runner.LoadScene(GameplayScene.Name);
        game.Game.Step(2);
        return game;
    }

    private static Engine.Core.SceneObject Hidden(AdGame game, string name)
    {
        var screen = new Engine.Core.SceneObject(game.Game.Runtime, name);
        screen.SetActive(false);
        return screen;
    }
}
