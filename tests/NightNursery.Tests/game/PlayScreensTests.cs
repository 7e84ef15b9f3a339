/*
 * Plays through the pause, failed, complete and loading screens and checks what they do to time,
 * cursor, ads, saved level and scene loads. Most tests start a PlayScreensGame, trigger a screen
 * by key or handler call, step frames so the change takes effect, then click buttons by name. A
 * reload replaces the static handler, so a test keeps the old one in a local when it needs it and
 * reads game.Handler again for the new level. Build counters tell a real scene load from a screen
 * that only looks like one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Kivra;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>The screens around play as a player meets them: opened by the level, worked with the mouse.</summary>
[Collection(CountdownCollection.Name)]
public sealed class PlayScreensTests
{
    /// <summary>
    /// Pause sits on top of the result here, so resuming has to fall back to the complete screen:
    /// time goes 0, slow motion, then 1, and the cursor stays free because a screen with buttons is
    /// still up.
    /// </summary>
    [Fact]
    public void Back_on_the_complete_screen_opens_the_pause_over_it_and_resume_keeps_the_result_with_a_free_cursor()
    {
        using var game = new PlayScreensGame();
        var handler = game.Handler;
        handler.LevelCompleteEvent(0f);
        game.Step(2);
        Assert.True(handler.completeScreen!.ActiveSelf);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);

        game.Back();
        Assert.True(handler.pauseScreen!.ActiveSelf);
        Assert.Equal(GameplayScript_Handler.SlowMotionScale, game.Runtime.Time.TimeScale);

        game.Click(PlayScreensGame.ButtonOn(handler.pauseScreen, "Resume"));
        Assert.False(handler.pauseScreen.ActiveSelf);
        Assert.True(handler.completeScreen.ActiveSelf);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Equal((CursorLockMode.None, true), (game.Input.CursorLock, game.Input.CursorVisible));
    }

    [Fact]
    public void While_paused_the_cursor_is_free_and_the_player_stands_still_and_resume_takes_the_cursor_back()
    {
        using var game = new PlayScreensGame();
        var body = SceneObject.FindFirst<FirstPersonController>()!.Transform;
        Assert.Equal(CursorLockMode.Locked, game.Input.CursorLock);

        // Yaw is read from the camera's own controller because turning the view need not move the
        // body.
        var look = body.SceneObject.GetComponentInChildren<CameraController>()!;
        game.Back();
        var (pausedAt, yaw) = (body.Position, look.Yaw);
        game.Input.Hold(Key.W);
        game.Input.MoveMouse(new Vector2(300f, 0f));
        // A hundred frames of a tenth of a second are ten seconds, long enough for even a slow
        // drift to pass the 0.001 tolerance.
        game.Step(100);

        Assert.Equal((CursorLockMode.None, true), (game.Input.CursorLock, game.Input.CursorVisible));
        // Assert.All passes on an empty list, so the list must first be shown to hold something.
        Assert.NotEmpty(game.Handler.playHud);
        Assert.All(game.Handler.playHud, hud => Assert.False(hud.Enabled));
        Assert.True(Vector3.Distance(pausedAt, body.Position) < 0.001f, $"the player walked from {pausedAt} to {body.Position}");
        Assert.Equal(yaw, look.Yaw, 3);

        // W is let go before resuming, so the walk measured below comes from a new press.
        game.Input.Release(Key.W);
        game.Click(PlayScreensGame.ButtonOn(game.Handler.pauseScreen!, "Resume"));
        Assert.Equal((CursorLockMode.Locked, false), (game.Input.CursorLock, game.Input.CursorVisible));
        Assert.All(game.Handler.playHud, hud => Assert.True(hud.Enabled));
        game.Input.Hold(Key.W);
        game.Step(5);
        Assert.True(Vector3.Distance(pausedAt, body.Position) > 0.2f, "the player does not walk again after resuming");
    }

    /// <summary>
    /// Closing the options must uncover the pause without ending it, hence the check that time
    /// still runs at the pause's scale.
    /// </summary>
    [Fact]
    public void The_options_button_opens_the_options_over_the_pause_screen_and_done_returns_to_it()
    {
        using var game = new PlayScreensGame();
        var handler = game.Handler;
        game.Back();

        game.Click(PlayScreensGame.ButtonOn(handler.pauseScreen!, "Options"));
        var options = handler.optionsPanel!;
        Assert.True(options.SceneObject.ActiveSelf);
        game.Click(PlayScreensGame.ButtonOn(options.SceneObject, "Done"));

        Assert.False(options.SceneObject.ActiveSelf);
        Assert.True(handler.pauseScreen!.ActiveSelf);
        Assert.Equal(GameplayScript_Handler.SlowMotionScale, game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Restart_counts_the_reload_up_on_the_loading_screen_and_the_level_starts_again_at_120_seconds()
    {
        using var game = new PlayScreensGame();
        game.Step(100);
        // The level starts at 120 seconds and 100 frames take 10 of them, leaving about 110.
        Assert.InRange(ConstData.GameTime, 109f, 111f);
        game.Handler.levelFailed();
        game.Step(5);
        // The failed and loading screens belong to this handler, while game.Handler points to
        // another one after the reload.
        var old = game.Handler;

        game.Click(PlayScreensGame.ButtonOn(old.failedScreen!, "Restart"));
        Assert.True(old.loadingScreen!.ActiveSelf);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        var shown = new List<(string Text, float Fill)>();
        // Stops as soon as the second build happens. The limit of 30 frames turns a load that
        // never finishes into a failed assertion instead of an endless loop.
        for (var i = 0; i < 30 && game.GameplayBuilds == 1; i++)
        {
            // Sampled before the step, while the old level's loading screen is still the one on
            // show.
            shown.Add((old.loading_Text!.Text, old.LoadingImage!.FillAmount));
            game.Step();
        }

        Assert.Equal(2, game.GameplayBuilds);
        Assert.NotSame(old, game.Handler);
        // Text and bar must agree within the same frame, so 45% goes with a fill of 0.45.
        Assert.Contains(shown, s => s.Text == "45%" && Math.Abs(s.Fill - 0.45f) < 0.001f);
        // OrderBy is stable, so equal fills keep their order and the two lists of texts differ
        // only if the bar went backwards.
        Assert.Equal(shown.OrderBy(s => s.Fill).Select(s => s.Text), shown.Select(s => s.Text));
        game.Step(10);
        // Ten frames are one second, so about 119 remains and the clock is shown to be running
        // again.
        Assert.InRange(ConstData.GameTime, 118.5f, 120f);
        Assert.False(ConstData.StopTimer);
        Assert.Equal(CursorLockMode.Locked, game.Input.CursorLock);
    }

    /// <summary>
    /// Levels count from zero, so level 2 is being played and 3 is the locked one. With an unpaid
    /// video the lock, badge and shifted caption must all stay as they were.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Next_with_the_next_level_locked_offers_a_video_and_stays_and_once_it_pays_the_next_press_loads_it(bool videoPays)
    {
        using var game = new PlayScreensGame(level: 2, rewardsPay: videoPays);
        // LevelCompleteEvent is not used here, because completing a level opens the next one and
        // would leave no lock to test.
        var handler = game.Handler;
        // The result screen up while level 3 is still locked.
        handler.completeScreen!.SetActive(true);
        game.Step();
        var next = PlayScreensGame.ButtonOn(handler.completeScreen, "Next level");
        var badge = handler.nextLevelButton!.VedioIcon!;
        var caption = next.GetComponentInChildren<Engine.UI.Label>(includeInactive: true)!.Rect;
        Assert.True(badge.ActiveSelf);
        Assert.Equal(CaptionMakesRoom.Shift.X, caption.AnchoredPosition.X);

        game.Click(next);
        game.Step(3);
        Assert.Equal(1, game.RewardedVideos);
        Assert.Equal(videoPays, LevelProgress.IsUnlocked(3));
        Assert.Equal(!videoPays, badge.ActiveSelf);
        Assert.Equal(videoPays ? 0f : CaptionMakesRoom.Shift.X, caption.AnchoredPosition.X);
        // The first press only asks for the video: one build so far and level 2 still selected,
        // even when the reward has been paid.
        Assert.Equal((1, 2), (game.GameplayBuilds, game.Runtime.Preferences.GetInt(GameplayScene.SelectedLevelKey)));
        Assert.True(handler.completeScreen.ActiveSelf);

        game.Click(next);
        game.Step(2);
        // Paid, the second press loads level 3 without another video, giving 2 builds and 1 video.
        // Unpaid, it asks again, giving 1 build and 2 videos.
        Assert.Equal(videoPays ? 1 : 2, game.RewardedVideos);
        Assert.Equal((videoPays ? 2 : 1, videoPays ? 3 : 2), (game.GameplayBuilds, game.Runtime.Preferences.GetInt(GameplayScene.SelectedLevelKey)));
        if (videoPays)
        {
            // Read through game.Handler, since the local still holds the handler of the level that
            // was left.
            Assert.Equal(3, game.Handler.selectedLevel);
        }
    }

    /// <summary>
    /// Failing first and then completing takes the revive button away on this handler, so finding
    /// it active after the load shows that the new level starts with its own.
    /// </summary>
    [Fact]
    public void Completing_a_level_opens_the_next_so_next_plays_it_with_the_revive_back_in_place()
    {
        using var game = new PlayScreensGame(level: 0);
        var handler = game.Handler;
        handler.levelFailed();
        handler.LevelCompleteEvent(0f);
        game.Step(5);
        Assert.False(handler.Btn_Rebirth!.ActiveSelf);
        Assert.False(handler.nextLevelButton!.VedioIcon!.ActiveSelf);

        game.Click(PlayScreensGame.ButtonOn(handler.completeScreen!, "Next level"));
        game.Step();

        Assert.Equal(0, game.RewardedVideos);
        Assert.Equal((2, 1), (game.GameplayBuilds, game.Handler.selectedLevel));
        Assert.True(game.Handler.Btn_Rebirth!.ActiveSelf);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void After_the_last_level_next_is_not_offered_the_buttons_close_up_and_next_goes_home_through_the_loading_screen()
    {
        // The fixture turns a negative level into the last index, LevelCount - 1.
        using var game = new PlayScreensGame(level: -1);
        var handler = game.Handler;
        // Even a next button someone shows there offers no video for a level that does not exist.
        handler.completeScreen!.SetActive(true);
        game.Step();
        Assert.False(handler.nextLevelButton!.VedioIcon!.ActiveSelf);
        // Closed again so that LevelCompleteEvent has to open it itself.
        handler.completeScreen.SetActive(false);

        handler.LevelCompleteEvent(0f);
        game.Step(2);
        Assert.False(handler.nextLevelButton.SceneObject.ActiveSelf);
        // ColumnOf also fails on uneven gaps, so this covers the closing up as well as the names.
        Assert.Equal(["Play again", "Home"], PlayScreensGame.ColumnOf(handler.completeScreen!));

        // Called directly because the button that would do it is hidden.
        handler.next();
        Assert.True(handler.loadingScreen!.ActiveSelf);
        // The menu is not built in the same call; the loading screen comes first and the load
        // falls within the twelve frames below.
        Assert.Equal(0, game.MenuBuilds);
        game.Step(12);

        Assert.Equal((1, 1), (game.MenuBuilds, game.GameplayBuilds));
        Assert.Equal(PlayScreensGame.LevelCount - 1, game.Runtime.Preferences.GetInt(GameplayScene.SelectedLevelKey));
        Assert.Equal(0, game.RewardedVideos);
    }

    /// <summary>
    /// Nothing is stepped after the click, so the menu has to be built within the two frames that
    /// the click itself takes.
    /// </summary>
    [Fact]
    public void The_menu_button_leaves_at_once()
    {
        using var game = new PlayScreensGame();
        game.Back();

        game.Click(PlayScreensGame.ButtonOn(game.Handler.pauseScreen!, "Main menu"));

        Assert.Equal((1, 1), (game.MenuBuilds, game.GameplayBuilds));
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Each later call would leave its own trace: a restart a second gameplay build, next a
    /// selected level of 1, and back an open pause screen.
    /// </summary>
    [Fact]
    public void Once_the_level_is_being_left_further_presses_start_no_second_load()
    {
        using var game = new PlayScreensGame();
        var handler = game.Handler;
        handler.home();
        handler.restartGame();
        handler.next();
        game.Back();
        Assert.False(handler.pauseScreen!.ActiveSelf);
        game.Step(12);

        Assert.Equal((1, 1), (game.MenuBuilds, game.GameplayBuilds));
        Assert.Equal(0, game.Runtime.Preferences.GetInt(GameplayScene.SelectedLevelKey));
    }

    [Fact]
    public void Leaving_for_a_scene_the_build_lacks_keeps_the_player_in_the_level()
    {
        using var stage = new CountdownStage();
        // A loading screen is supplied so that the test can see it end up closed.
        stage.Handler.loadingScreen = new SceneObject(stage.Runtime, "Loading screen");
        var scene = stage.Runtime.Scenes.ActiveSceneName;

        stage.Handler.restartGame();
        stage.Handler.home();
        stage.Step(12);

        Assert.Equal(scene, stage.Runtime.Scenes.ActiveSceneName);
        Assert.False(stage.Handler.loadingScreen.ActiveSelf);
        // No departure may stay pending once the load has come to nothing.
        Assert.Null(stage.Handler.Leaving);
    }

    [Theory]
    [InlineData("Play.Paused", "pause", "Paused")]
    [InlineData("Play.Failed.zh", "failed", "关卡失败")]
    [InlineData("Play.Complete", "complete", "Level complete!")]
    public void A_preview_scene_opens_the_level_with_its_screen_up(string preview, string screen, string title)
    {
        // ConstData is static and may hold values from an earlier test, so it is cleared before
        // the scene is built.
        ConstData.Reset();
        var catalog = new Engine.Scenes.SceneCatalog();
        GameScenes.Register(catalog);
        using var runner = new Engine.Hosting.HeadlessRunner(new Engine.Hosting.HeadlessRunnerOptions { Catalog = catalog, FrameSeconds = 0.1 });
        runner.Runtime.MakeCurrent();
        runner.LoadScene(preview);
        runner.Step(5);

        var handler = GameplayScript_Handler.gsh!;
        var shown = screen switch { "pause" => handler.pauseScreen, "failed" => handler.failedScreen, _ => handler.completeScreen };
        Assert.True(shown!.ActiveSelf);
        // The title is compared as well as the screen, which for the .zh preview also proves the
        // language.
        Assert.Contains(shown.GetComponentsInChildren<Engine.UI.Label>(), l => l.Text == title);
    }

    /// <summary>
    /// Compared with the full game, pause lacks Options, failed lacks Btn_Rebirth and complete
    /// lacks Next level.
    /// </summary>
    [Theory]
    [InlineData("pause", new[] { "Resume", "Restart", "Main menu" })]
    [InlineData("failed", new[] { "Restart", "Main menu" })]
    [InlineData("complete", new[] { "Play again", "Home" })]
    public void Opened_on_its_own_the_scene_offers_only_buttons_that_work_and_closes_up_the_rest(string screen, string[] shown)
    {
        // No entry object: no settings store for the options, no videos for the revive, no unlocks for next.
        ConstData.Reset();
        var catalog = new Engine.Scenes.SceneCatalog();
        GameScenes.Register(catalog);
        using var runner = new Engine.Hosting.HeadlessRunner(new Engine.Hosting.HeadlessRunnerOptions { Catalog = catalog, FrameSeconds = 0.1 });
        runner.Runtime.MakeCurrent();
        // Set before the scene loads, to the same size as in PlayScreensGame, since ColumnOf
        // measures real button positions.
        Engine.UI.UISystem.Of(runner.Runtime).ScreenSize = PlayScreensGame.Screen;
        runner.LoadScene(GameplayScene.Name);
        runner.Step(2);
        var handler = GameplayScript_Handler.gsh!;

        Action show = screen switch { "pause" => handler.pauseGameDialoug, "failed" => () => handler.levelFail_CompleteStatusEvent(0), _ => () => handler.LevelCompleteEvent(0f) };
        show();
        runner.Step(5);

        var card = screen switch { "pause" => handler.pauseScreen, "failed" => handler.failedScreen, _ => handler.completeScreen };
        Assert.True(card!.ActiveSelf);
        Assert.Equal(shown, PlayScreensGame.ColumnOf(card));
    }

    /// <summary>
    /// The running total goes 1 for the pause, 2 for the failed screen, 3 for the complete screen
    /// and 4 for the pause opened over it. The repeated Back and the repeated fail event add
    /// nothing.
    /// </summary>
    [Fact]
    public void Each_screen_opening_asks_for_one_interstitial_and_a_screen_asked_for_again_asks_for_none()
    {
        using var game = new PlayScreensGame();
        var handler = game.Handler;
        game.Back();
        game.Back();
        Assert.Equal(1, handler.InterstitialRequests);
        game.Click(PlayScreensGame.ButtonOn(handler.pauseScreen!, "Resume"));

        handler.levelFail_CompleteStatusEvent(0);
        handler.levelFail_CompleteStatusEvent(0);
        game.Step(2);
        Assert.Equal(2, handler.InterstitialRequests);

        handler.LevelCompleteEvent(0f);
        game.Step(2);
        game.Back();
        Assert.Equal(4, handler.InterstitialRequests);
    }

    [Fact]
    public void The_revive_button_watches_a_video_and_gives_thirty_seconds_back()
    {
        using var game = new PlayScreensGame();
        // Three frames take 0.3 seconds, enough to run the remaining 0.2 out and fail the level by
        // the clock.
        ConstData.GameTime = 0.2f;
        game.Step(3);
        var handler = game.Handler;
        Assert.True(handler.failedScreen!.ActiveSelf);
        Assert.Equal((CursorLockMode.None, true), (game.Input.CursorLock, game.Input.CursorVisible));

        game.Click(PlayScreensGame.ButtonOn(handler.failedScreen, "Btn_Rebirth"));
        game.Step();

        Assert.Equal(1, game.RewardedVideos);
        Assert.False(handler.failedScreen.ActiveSelf);
        // The few frames since the reward have already used a little of the 30 seconds, hence a
        // range below it.
        Assert.InRange(ConstData.GameTime, 29f, 30f);
        Assert.Equal(CursorLockMode.Locked, game.Input.CursorLock);
    }

    [Fact]
    public void The_self_filling_bar_grows_a_little_every_physics_step_and_stops_exactly_full()
    {
        using var game = new PlayScreensGame();
        var handler = game.Handler;
        var bar = handler.LoadingImage!;
        // Switched on by hand, so the bar fills without any scene being loaded.
        handler.Isloading = true;
        bar.FillAmount = 0f;
        game.Step(2);

        // Two frames of a tenth of a second are ten physics steps.
        Assert.Equal(10 * GameplayScript_Handler.SelfFillStep, bar.FillAmount, 4);
        // One frame is five physics steps, which would carry the bar past the end from here, so it
        // must be held at exactly 1 and the flag cleared.
        bar.FillAmount = 0.995f;
        game.Step();
        Assert.Equal(1f, bar.FillAmount);
        Assert.False(handler.Isloading);
    }
}
