/*
 * Checks the player's options from the menu: that they survive a restart, reach the sound player
 * and platform, come back in range when the stored number is bad, and change the texts on screen.
 * Each test starts its own MenuGame, whose constructor has already loaded the menu. GameOptions is
 * reached through static members, so values are set and read without a reference to the running
 * game.
 */
using Engine.UI;
using TarvoloGame;

namespace NightNursery.Tests.Game;

[Collection(FrontEndCollection.Name)]
public sealed class OptionsTests
{
    [Fact]
    public void Options_are_kept_and_applied_again_after_a_restart()
    {
        // A fresh folder for each run keeps settings from earlier runs out of the result.
        var folder = Path.Combine(Path.GetTempPath(), "nn-options-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game must be disposed before the second starts on the same folder, so the
            // values can only come back through what was stored.
            using (var first = new MenuGame(switchEnable: true, dataFolder: folder))
            {
                (GameOptions.MasterVolume, GameOptions.MusicVolume, GameOptions.EffectsVolume) = (0.5f, 0.4f, 0.8f);
                (GameOptions.MouseSensitivity, GameOptions.FieldOfView, GameOptions.InvertLook, GameOptions.Fullscreen) = (2.5f, 80f, true, true);
                GameOptions.SetChinese(true);
            }

            using var again = new MenuGame(switchEnable: true, dataFolder: folder);
            var player = SoundManager._SoundManager!;

            Assert.Equal((0.5f, 0.4f, 0.8f), (GameOptions.MasterVolume, GameOptions.MusicVolume, GameOptions.EffectsVolume));
            Assert.Equal((2.5f, 80f, true), (GameOptions.MouseSensitivity, GameOptions.FieldOfView, GameOptions.InvertLook));
            Assert.Equal("ChineseSimplified", GameEntry.Setting.GetString(SettingKeys.Language));
            // Each source plays at master times its own volume: 0.5 * 0.4 = 0.2 for music and 0.5
            // * 0.8 = 0.4 for effects.
            Assert.Equal(0.2f, player.musicSource!.Volume, 3);
            Assert.Equal(0.4f, player.sfxSource!.Volume, 3);
            Assert.True(again.Runtime.Platform.FullscreenRequest);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_test_build_offers_the_controller_sandbox_and_it_opens_it(bool testMode)
    {
        using var game = new MenuGame(switchEnable: true, testMode: testMode);
        // The menu was already built once by the constructor, so it is loaded again after the
        // sandbox scene joins the catalog.
        game.Ads.Game.Runtime.Scenes.Catalog.RegisterScene(Pacora.ControllerLabScene.Name, _ => { });
        game.LoadMenu();
        game.Menu.Options!.Open();
        game.Step();

        var sandbox = game.Menu.Options.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "Sandbox");
        Assert.Equal(testMode, sandbox is not null);
        if (sandbox is not null)
        {
            sandbox.Clicked.Invoke();
            game.Step();
            Assert.Equal(Pacora.ControllerLabScene.Name, game.ActiveScene);
        }
    }

    [Theory]
    [InlineData(GameOptions.MouseSensitivityKey, float.NaN, 1f)]
    [InlineData(GameOptions.MouseSensitivityKey, 40f, GameOptions.MaxSensitivity)]
    [InlineData(GameOptions.FieldOfViewKey, 5f, GameOptions.MinFieldOfView)]
    [InlineData(GameOptions.MasterVolumeKey, -3f, 0f)]
    public void A_damaged_option_reads_as_a_usable_value(string key, float stored, float expected)
    {
        using var game = new MenuGame(switchEnable: true);
        // Written straight to the store, past the GameOptions setters, so the reading side has to
        // repair it: 40 comes down to the maximum, -3 up to 0, and NaN falls back to 1.
        GameEntry.Setting.SetFloat(key, stored);

        var read = key switch
        {
            GameOptions.MouseSensitivityKey => GameOptions.MouseSensitivity,
            GameOptions.FieldOfViewKey => GameOptions.FieldOfView,
            _ => GameOptions.MasterVolume,
        };
        Assert.Equal(expected, read);
    }

    [Fact]
    public void Switching_the_language_changes_every_text_of_the_menu_at_once()
    {
        using var game = new MenuGame(switchEnable: true);
        // Collected once, hidden panels included, so the same label objects are checked after the
        // switch.
        var labels = game.Menu.SceneObject.GetComponentsInChildren<LocalizedLabel>(includeInactive: true);
        Assert.Contains(labels, l => l.Target!.Text == "Play");

        GameOptions.SetChinese(true);
        game.Step();
        game.Menu.Options!.Open();
        game.Menu.showLevelSelection();
        game.Menu.loadingPanel!.SetActive(true);
        game.Step();

        Assert.All(labels, l => Assert.Equal(MenuTexts.Get(l.Key, chinese: true), l.Target!.Text));
        // The literal texts keep the check honest if the table itself returned the wrong language.
        Assert.Contains(labels, l => l.Target!.Text == "开始");
        Assert.Contains(labels, l => l.Target!.Text == "鼠标灵敏度");
    }
}
