/*
 * Runs the main menu in a MenuGame and checks level unlocking, starting a level, the sound switch
 * and the layout of the pages. Taps are made by calling the menu's own methods, then frames are
 * stepped, and results are read from the stored settings, the ad platform's record and the objects
 * on screen. The game keeps its settings, sound player and countdown in statics, so the class
 * belongs to the front-end collection. The layout test measures pieces in screen pixels through
 * InkBox and ScreenBox.
 */
using Framework.Resources;
using TarvoloGame;

namespace NightNursery.Tests.Game;

[Collection(FrontEndCollection.Name)]
public sealed class MainMenuTests
{
    [Fact]
    public void A_fresh_install_opens_level_one_only_and_seeds_the_store_once()
    {
        using var game = new MenuGame(switchEnable: true);

        Assert.True(GameEntry.Setting.GetBool("UnLockLevel0"));
        // A locked level may have no key at all or one set to false. HasSetting is asked first, so
        // a missing key is never read.
        Assert.All(Enumerable.Range(1, MainMenuScene.LevelCount - 1), i => Assert.False(GameEntry.Setting.HasSetting(LevelProgress.UnlockKey(i)) && GameEntry.Setting.GetBool(LevelProgress.UnlockKey(i))));
        Assert.Equal((1, 0), (game.Pref("FirstTimeComing_1"), game.Pref("TotalCoinsEarned")));
        Assert.Equal(MainMenuScene.LevelCount, game.Menu.Levels.Length);
        Assert.Equal(Enumerable.Range(0, MainMenuScene.LevelCount), game.Menu.Levels.Select(l => l.Id));

        // Coming back from a level: the marker is cleared, the first-run values are left alone.
        game.Runtime.Preferences.SetInt("TotalCoinsEarned", 40);
        game.Runtime.Preferences.SetInt("ComingFromGP", 1);
        // Loading the menu a second time runs its start-up again, now with the first-run marker
        // already stored.
        game.LoadMenu();

        Assert.Equal((1, 40, 0), (game.Pref("FirstTimeComing_1"), game.Pref("TotalCoinsEarned"), game.Pref("ComingFromGP")));
        Assert.Equal(0, StoreScriptHandler.storeScript!.totalEarnedCoins);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_locked_entry_offers_a_video_only_while_the_switch_is_on(bool switchEnable, bool videoShown)
    {
        using var game = new MenuGame(switchEnable);
        game.Menu.showLevelSelection();

        var first = game.Menu.Levels[0];
        var locked = game.Menu.Levels[3];
        Assert.Equal((false, false, false), (first.lockIcon!.ActiveSelf, first.Mask!.ActiveSelf, first.VedioIcon!.ActiveSelf));
        // The switch affects the video icon alone; the lock and the mask show on a locked level
        // either way.
        Assert.Equal((true, true, videoShown), (locked.lockIcon!.ActiveSelf, locked.Mask!.ActiveSelf, locked.VedioIcon!.ActiveSelf));
        Assert.False(game.Menu.mainMenu!.ActiveSelf);
        Assert.True(game.Menu.levelSelection!.ActiveSelf);
    }

    [Fact]
    public void A_locked_level_with_the_switch_off_explains_itself_and_starts_nothing()
    {
        using var game = new MenuGame(switchEnable: false);
        // Storing 0 first makes a wrongly started level visible, since a start would write its own
        // index here.
        game.Runtime.Preferences.SetInt("SelectedLevel", 0);
        game.Menu.showLevelSelection();

        game.Menu.selectLevel(4);
        game.Step(5);

        var dialog = Assert.IsType<DialogForm>(GameEntry.UI.GetUIForm(UIFormId.DialogForm, AssetLoadType.Resources));
        // The text tells the player that winning the previous level opens this one, so the dialog
        // is the only reaction to the tap.
        Assert.Equal(("提示", "关卡还没解锁呦(上一关通关后解锁本关)", 1), (dialog.m_TitleText!.Text, dialog.m_MessageText!.Text, dialog.DialogMode));
        Assert.Empty(game.Ads.Platform.Shows);
        Assert.Equal(0, game.Pref("SelectedLevel"));
        Assert.False(game.Menu.loadingPanel!.ActiveSelf);
        Assert.Equal(0, game.GameplayBuilds);
    }

    [Fact]
    public void A_video_that_never_pays_out_leaves_the_level_locked()
    {
        using var game = new MenuGame(switchEnable: true);
        game.Menu.showLevelSelection();

        game.Menu.selectLevel(2);
        // The video is shown but no reward arrives in this time, and only a reward may open the
        // level.
        game.Run(3);

        Assert.Single(game.Ads.Platform.Shows);
        // The default is passed because the key may never have been written.
        Assert.False(GameEntry.Setting.GetBool("UnLockLevel2", false));
        Assert.True(game.Menu.Levels[2].lockIcon!.ActiveSelf);
        Assert.Null(GameEntry.UI.GetUIForm(UIFormId.DialogForm, AssetLoadType.Resources));
        Assert.Equal(0, game.GameplayBuilds);
    }

    [Fact]
    public void A_rewarded_unlock_shows_at_once_and_the_second_tap_starts_the_level()
    {
        using var game = new MenuGame(switchEnable: true, testMode: true);
        game.Menu.showLevelSelection();
        // These leftovers of an earlier round must not reach the new level; the last assertion
        // expects a full countdown that is running.
        ConstData.GameTime = 7f;
        ConstData.StopTimer = true;

        game.Menu.selectLevel(5);
        game.Step(2);

        var entry = game.Menu.Levels[5];
        Assert.True(GameEntry.Setting.GetBool("UnLockLevel5"));
        Assert.Equal((false, false, false), (entry.lockIcon!.ActiveSelf, entry.Mask!.ActiveSelf, entry.VedioIcon!.ActiveSelf));
        // The reward only opens the level. The menu stays up until the player taps the entry
        // again.
        Assert.Equal((MainMenuScene.Name, 0), (game.ActiveScene, game.GameplayBuilds));

        // The menu is held in a local because the loop still reads its loading text in the frame
        // where the gameplay scene replaces it.
        var menu = game.Menu;
        menu.selectLevel(5);
        Assert.True(menu.loadingPanel!.ActiveSelf);
        var shown = new List<string>();
        // The loop ends once the gameplay scene is built and gives up after 40 frames, so a start
        // that hangs fails the assertions below instead of running on.
        for (var i = 0; i < 40 && game.GameplayBuilds == 0; i++)
        {
            game.Step();
            shown.Add(menu.loading_Text!.Text);
        }

        Assert.Equal((LevelProgress.GameplaySceneName, 1, 5), (game.ActiveScene, game.GameplayBuilds, game.Pref("SelectedLevel")));
        // Each frame's text is collected because a value on the way to 100% is gone by the end of
        // the load.
        Assert.Contains("45%", shown);
        Assert.Equal((120f, false), (ConstData.GameTime, ConstData.StopTimer));
    }

    [Fact]
    public void Without_the_level_scene_a_start_says_so_on_the_overlay_and_the_menu_stays()
    {
        // The gameplay scene is left out, so the load that the tap asks for must fail.
        using var game = new MenuGame(switchEnable: false, withGameplay: false);
        game.Menu.showLevelSelection();

        game.Menu.selectLevel(0);
        game.Step(3);

        Assert.Equal(MainMenuScene.Name, game.ActiveScene);
        Assert.NotNull(game.Menu.LoadFailure);
        Assert.Equal(game.Menu.LoadFailureText, game.Menu.loading_Text!.Text);
        // The overlay closes by itself after a while, which gives the menu back to the player.
        game.Run(4);
        Assert.False(game.Menu.loadingPanel!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_list_before_its_hint_ends_cancels_the_stop_so_the_back_button_stays_hidden()
    {
        using var game = new MenuGame(switchEnable: true);
        var menu = game.Menu;

        menu.showLevelSelection();
        // The hint is still running at 1 s, so the back button has not appeared yet.
        game.Run(1.0);
        Assert.False(menu.Back_Btn_Level_Selection!.ActiveSelf);
        menu.backFromLevelSelection();
        // By now 3 s have passed since the list opened, well beyond the time at which the stop
        // would have come.
        game.Run(2.0);

        Assert.False(menu.Back_Btn_Level_Selection.ActiveSelf);
        Assert.True(menu.Scroll_Anim!.Enabled);
        Assert.True(menu.mainMenu!.ActiveSelf);

        menu.showLevelSelection();
        // The hint has ended by 1.7 s: the scroll animation is off and rewound to its start, and
        // the back button shows.
        game.Run(1.7);
        Assert.True(menu.Back_Btn_Level_Selection.ActiveSelf);
        Assert.False(menu.Scroll_Anim.Enabled);
        Assert.Equal(0f, menu.Scroll_Anim.Elapsed);
    }

    [Fact]
    public void The_sound_toggle_lasts_across_scene_loads_and_the_first_tap_after_turns_it_back_on()
    {
        using var game = new MenuGame(switchEnable: true);
        var player = SoundManager._SoundManager!;
        Assert.Equal(game.Menu.soundOn, game.Menu.soundButton!.Sprite);

        game.Menu.SoundToggle();
        // Sound is switched off at the listener, so it covers all sources and needs no change to
        // their own volumes.
        Assert.Equal(0f, game.Runtime.Audio.ListenerVolume);
        game.LoadMenu();

        // The player lives in the persistent scene and survives the load. The reloaded menu must
        // use it and not add another.
        Assert.Same(player, SoundManager._SoundManager);
        Assert.Single(game.Runtime.Scenes.PersistentScene.GetRootObjects(), o => o.GetComponent<SoundManager>() is not null);
        Assert.Equal((false, game.Menu.SoundOff), (game.Menu.soundState, game.Menu.soundButton!.Sprite));
        // The menu takes over the muted state when it loads, so this one tap already turns the
        // sound on.
        game.Menu.SoundToggle();
        Assert.Equal((true, 1f, game.Menu.soundOn), (game.Menu.soundState, game.Runtime.Audio.ListenerVolume, game.Menu.soundButton.Sprite));
    }

    [Fact]
    public void The_sound_player_ships_its_clips_loops_only_the_music_and_a_second_copy_removes_itself()
    {
        using var game = new MenuGame(switchEnable: true);
        var player = SoundManager._SoundManager!;

        Assert.All(new[] { player.mainMenuSound, player.gamePlaySound, player.buttonClick, player.levelFailed, player.levelComplete }, Assert.NotNull);
        Assert.Equal((true, false, false), (player.musicSource!.Loop, player.sfxSource!.Loop, player.levelFail_CompleteSource!.Loop));
        Assert.Same(player.mainMenuSound, player.musicSource.Clip);

        // A second player must remove itself by the next frame and leave the static reference on
        // the first, or the music could play twice.
        var copy = new Engine.Core.SceneObject(game.Runtime, "Second player").AddComponent<SoundManager>();
        game.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Same(player, SoundManager._SoundManager);
    }

    [Fact]
    public void The_next_level_badge_shows_until_the_level_after_the_selected_one_is_open()
    {
        using var game = new MenuGame(switchEnable: true);
        var badge = new Engine.Core.SceneObject(game.Runtime, "Video badge");
        new Engine.Core.SceneObject(game.Runtime, "Next level").AddComponent<LevNext>().VedioIcon = badge;
        // With index 2 selected, the badge depends on whether index 3 is open.
        game.Runtime.Preferences.SetInt("SelectedLevel", 2);

        game.Step();
        Assert.True(badge.ActiveSelf);
        LevelProgress.Unlock(3);
        // One frame is enough for the badge to react; the scene is not loaded again.
        game.Step();
        Assert.False(badge.ActiveSelf);
    }

    /// <summary>
    /// The fraction is cut off and not rounded: 0.899 gives 89.9 and shows 89%, so 100% appears
    /// only when the load is complete.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.899f, "89%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    public void The_loading_percent_is_cut_to_whole_numbers(float progress, string expected) =>
        Assert.Equal(expected, MainMenuScriptHandler.PercentText(progress));

    /// <summary>
    /// One wide, one upright and one very tall screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1080, 2400)]
    public void The_moon_clears_the_title_and_every_button_sits_above_the_banner_strip(int width, int height)
    {
        using var game = new MenuGame(switchEnable: true);
        var ui = Engine.UI.UISystem.Of(game.Runtime);
        ui.ScreenSize = new System.Numerics.Vector2(width, height);
        // The new screen size takes effect in the layout when frames run, so positions are read
        // only after these steps.
        game.Step(2);
        var canvas = game.Menu.GetComponent<Engine.UI.Canvas>()!;
        var root = canvas.Transform;
        // The reserve is in canvas units; the scale factor turns it into screen pixels, the unit
        // of the boxes below.
        var bannerTop = MenuArt.BannerReserve * canvas.ScaleFactor;
        var moon = ScreenBox(root.Find("Background/Decor/Moon")!.SceneObject);
        foreach (var piece in new[] { "Main page/Badge", "Main page/Title", "Main page/Tagline", "Main page/Play" })
        {
            var box = InkBox(root.Find(piece)!.SceneObject, canvas.ScaleFactor);
            // Two boxes are apart if one lies wholly to the left, right, above or below the other.
            // Edges that touch count as clear.
            Assert.True(moon.Max.X <= box.Min.X || box.Max.X <= moon.Min.X || moon.Max.Y <= box.Min.Y || box.Max.Y <= moon.Min.Y, $"the moon overlaps {piece} at {width}x{height}");
        }

        // The level tiles scroll inside the list, which shows them only above its own bottom edge.
        void AboveTheBanner(string page)
        {
            var list = root.Find("Level selection/Level list")!;
            var pieces = root.Find(page)!.SceneObject.GetComponentsInChildren<Engine.UI.Button>()
                .Where(b => b.SceneObject.ActiveInHierarchy && !b.Transform.IsChildOf(list)).Select(b => b.SceneObject)
                .Append(list.SceneObject).ToList();
            // The list itself is always among the pieces, so more than one means that at least one
            // visible button was found to check.
            Assert.True(pieces.Count > 1);
            Assert.All(pieces, p => Assert.True(ScreenBox(p).Min.Y >= bannerTop - 0.01f, $"{p.Name} reaches into the banner strip at {width}x{height}"));
        }

        AboveTheBanner("Main page");
        game.Menu.showLevelSelection();
        // The back button appears only after the list's hint, so the wait brings it into the
        // check.
        game.Run(3);
        AboveTheBanner("Level selection");
    }

    /// <summary>The box of a label's line of text (its box is wider than the words), or of any other piece.</summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) InkBox(Engine.Core.SceneObject piece, float scale)
    {
        var box = ScreenBox(piece);
        if (piece.GetComponent<Engine.UI.Label>() is not { } label)
        {
            return box;
        }

        var half = Engine.UI.TextLayout.PreferredWidth(label.Text, label.Metrics, label.FontSize) * scale / 2f;
        var centre = (box.Min.X + box.Max.X) / 2f;
        // The result never grows beyond the label's box, and its height is left as it is.
        return (box.Min with { X = MathF.Max(box.Min.X, centre - half) }, box.Max with { X = MathF.Min(box.Max.X, centre + half) });
    }

    /// <summary>The piece's box in screen pixels, Y up from the bottom edge.</summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) ScreenBox(Engine.Core.SceneObject piece)
    {
        var rect = piece.GetComponent<Engine.UI.UIRect>()!.Rect;
        var a = piece.Transform.TransformPoint(new System.Numerics.Vector3(rect.Min, 0f));
        var b = piece.Transform.TransformPoint(new System.Numerics.Vector3(rect.Max, 0f));
        // The corners are sorted after the transform, so the smaller values come first even if a
        // scale or turn has swapped them.
        return (new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }
}
