/*
 * Checks the path from the splash through the intro to the menu by time and by key press. Runner
 * builds only the scene under test for real and registers empty scenes for the rest, so a change
 * of scene can succeed and be seen by the active scene's name. The tests step in frames of 0.1
 * seconds, so their limits leave some room around each switch.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using TarvoloGame;

namespace NightNursery.Tests.Game;

public sealed class IntroChainTests
{
    private static HeadlessRunner Runner(string start, Action<Scene> build)
    {
        var catalog = new SceneCatalog();
        catalog.RegisterScene(start, build);
        foreach (var name in new[] { IntroScene.Name, MainMenuScene.Name })
        {
            // The start scene may itself be the intro, and the check keeps its real build from
            // being registered over with an empty one.
            if (!catalog.HasScene(name))
            {
                catalog.RegisterScene(name, _ => { });
            }
        }

        return new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog, StartScene = start, FrameSeconds = 0.1 });
    }

    [Fact]
    public void The_splash_bar_fills_over_its_load_time_and_then_the_intro_starts()
    {
        Splash? splash = null;
        using var runner = Runner(SplashScene.Name, _ => splash = SplashScene.Build(EngineRuntime.Current));

        runner.StepSeconds(2.5);
        Assert.Equal(SplashScene.Name, runner.Runtime.Scenes.ActiveSceneName);
        // Half full at 2.5 seconds means a load time of about 5, so the scene must have changed by
        // 2.5 + 2.7 = 5.2.
        Assert.InRange(splash!.FillBar!.FillAmount, 0.45f, 0.55f);

        runner.StepSeconds(2.7);
        Assert.Equal(IntroScene.Name, runner.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// The first two cases lie on either side of the 22.16 second delay. The third presses a key at
    /// 1 second and ends at 4, far too early for the delay to be the cause.
    /// </summary>
    [Theory]
    [InlineData(false, 22.0, false)]
    [InlineData(false, 22.4, true)]
    [InlineData(true, 3.0, true)]
    public void The_intro_hands_over_to_the_menu_after_its_delay_or_when_skipped(bool pressKey, double seconds, bool inMenu)
    {
        ScenesChangeOwn? change = null;
        using var runner = Runner(IntroScene.Name, _ => change = IntroScene.Build(EngineRuntime.Current));
        Assert.Equal((22.16f, "MainMenu"), (change!.delay, change.NewLevel));

        if (pressKey)
        {
            runner.StepSeconds(1.0);
            runner.Input.Tap(Key.Space);
        }

        runner.StepSeconds(seconds);
        Assert.Equal(inMenu ? MainMenuScene.Name : IntroScene.Name, runner.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_key_still_held_from_the_splash_does_not_skip_the_intro()
    {
        using var runner = Runner(IntroScene.Name, _ => IntroScene.Build(EngineRuntime.Current));
        // The key is down before the first frame and is never released, so there is no new press
        // during the intro for it to react to.
        runner.Input.Hold(Key.Enter);
        runner.StepSeconds(2.0);

        Assert.Equal(IntroScene.Name, runner.Runtime.Scenes.ActiveSceneName);
    }
}
