/*
 * Plays through the Android host's ad overlays without a window, from a click on the showcase
 * panel to the effect on the game. Each test installs the host on a headless runner, prepares the
 * game and loads the showcase scene before it looks up the panel. Click then drives both the
 * panel's buttons and those of the overlay through simulated mouse input.
 */
using System.Numerics;
using DesktopHost.Android;
using DesktopHost.Android.Overlay;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using NightNursery.Desktop.Showcase;

namespace NightNursery.Desktop.Tests.Showcase;

public sealed class HostShowcaseTests
{
    [Theory]
    [InlineData(true, "激励视频：获得奖励")]
    [InlineData(false, "激励视频：未获得奖励")]
    public void A_rewarded_video_asked_for_in_the_game_shows_the_host_overlay_and_its_outcome_reaches_the_game(bool claim, string outcome)
    {
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = DesktopScenes.CreateCatalog() });
        var host = AndroidHost.Install(runner.Runtime, new HostSettings { RewardSeconds = 2 }, new HostLog(), windowed: true);
        GameStart.Prepare(runner.Runtime);
        runner.LoadScene(HostShowcaseScene.Name);
        runner.Step(3);
        var panel = SceneObject.FindFirst<HostShowcasePanel>()!;
        var overlay = (OverlayPresenter)host.Presenter;

        Click(runner, panel.Buttons["激励视频"]);
        // The 2.2 seconds go just past the RewardSeconds of 2 set above. Both cases wait this
        // long, so the button clicked alone decides the outcome.
        runner.StepSeconds(2.2);
        Assert.True(overlay.CoversGame);
        var video = overlay.Canvas.SceneObject.GetComponentInChildren<RewardedVideoView>()!;
        Click(runner, claim ? video.ClaimButton! : video.CloseButton!);
        runner.Step(3);

        Assert.Equal(outcome, panel.Outcomes[^1]);
        Assert.False(overlay.CoversGame);
        // Other entries may come before it in the log, but the first call whose name starts with
        // "show" must be the rewarded video.
        Assert.Equal("showRewardedVideoAd", host.Log.Entries.First(e => !e.IsMessage && e.Name.StartsWith("show", StringComparison.Ordinal)).Name);
    }

    [Fact]
    public void A_timer_interstitial_pauses_the_game_until_the_player_closes_it()
    {
        using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = DesktopScenes.CreateCatalog() });
        var host = AndroidHost.Install(runner.Runtime, new HostSettings(), new HostLog(), windowed: true);
        GameStart.Prepare(runner.Runtime);
        runner.LoadScene(HostShowcaseScene.Name);
        runner.Step(3);
        var panel = SceneObject.FindFirst<HostShowcasePanel>()!;

        Click(runner, panel.Buttons["半屏插屏 (定时)"]);
        runner.Step(2);
        // A time scale of 0 stops game time but not the runner's steps, so the close button can
        // still be clicked.
        Assert.Equal(0f, runner.Runtime.Time.TimeScale);

        var card = ((OverlayPresenter)host.Presenter).Canvas.SceneObject.GetComponentInChildren<AdCardView>()!;
        Click(runner, card.CloseButton!);
        runner.Step(2);
        Assert.Equal(1f, runner.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Presses and releases the left button over the middle of the given button. Press and release
    /// get a step each, so that a frame sees the button held before it is let go.
    /// </summary>
    private static void Click(HeadlessRunner runner, Button button)
    {
        runner.Step();
        var centre = button.SceneObject.GetComponent<UIRect>()!.WorldBounds.Center;
        var screen = UISystem.Of(runner.Runtime).ScreenSize;
        // Bounds count up from the bottom and the mouse counts down from the top. On a screen 720
        // high, a centre at 100 becomes 620.
        runner.Input.PlaceMouse(new Vector2(centre.X, screen.Y - centre.Y));
        runner.Input.Hold(Key.MouseLeft);
        runner.Step();
        runner.Input.Release(Key.MouseLeft);
        runner.Step();
    }
}
