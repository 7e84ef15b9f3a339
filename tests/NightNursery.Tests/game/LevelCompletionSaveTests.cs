/*
 * Wins a level in a headless game and reads the preference file back through a second store, so
 * the assertion sees what was written to disk and not what the running game holds in memory.
 */
using Engine.Hosting;
using Engine.Preferences;
using Engine.Scenes;
using NightNursery.Tests.Ads.Support;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>What a won level earns must be on disk before the player leaves the complete screen: the game may be killed there.</summary>
[Collection(CountdownCollection.Name)]
public sealed class LevelCompletionSaveTests
{
    [Fact]
    public void The_next_level_is_unlocked_on_disk_as_soon_as_the_complete_screen_shows()
    {
        ConstData.Reset();
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        using var game = new AdGame(switchEnable: false, AdGame.WithoutOffer, options: new HeadlessRunnerOptions { FrameSeconds = 0.05, Catalog = catalog });
        game.Game.Runtime.Preferences.SetInt(GameplayScene.SelectedLevelKey, 2);
        game.Game.Runtime.Preferences.Save();
        game.Game.Runner.LoadScene(GameplayScene.Name);
        game.Game.Step(2);

        // The level completes 0.5 s after this call; stepping 0.6 s in 0.05 s frames passes that
        // point with a small margin.
        GameplayScript_Handler.gsh!.LevelCompleteEvent(0.5f);
        game.Game.Runner.StepSeconds(0.6);

        Assert.True(GameplayScript_Handler.gsh.completeScreen is null or { ActiveSelf: true });
        var onDisk = new PreferenceStore(game.Game.Runtime.Preferences.FilePath);
        // Index 2 was selected, so the level that must be open is index 3.
        Assert.Equal(1, onDisk.GetInt(LevelProgress.UnlockKey(3)));
    }
}
