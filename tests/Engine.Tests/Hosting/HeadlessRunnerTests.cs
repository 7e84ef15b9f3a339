/*
 * Covers the headless runner from creation to disposal: simulated time, its data folder, errors
 * raised in hooks, isolation between parallel flows, and the loop that ends when the game quits. A
 * runner makes its runtime current for the flow that creates it, which is how static entry points
 * such as Timing, SceneLoader and Prefs find the right one. FailingCheck and QuitAfterFrames cause
 * their effects from OnUpdate, inside a real frame.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Preferences;
using Engine.Scenes;

namespace Engine.Tests.Hosting;

public class HeadlessRunnerTests
{
    [Fact]
    public void A_runner_is_current_for_its_flow_steps_simulated_seconds_and_cleans_up()
    {
        // Declared outside the using block, because the folder is checked after disposal has
        // deleted it.
        string folder;
        var catalog = new SceneCatalog();
        catalog.RegisterScene("Start", _ => new SceneObject("thing"));
        using (var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog, StartScene = "Start", FrameSeconds = 0.05 }))
        {
            Assert.Same(runner.Runtime, EngineRuntime.Current);
            Assert.Equal("Start", SceneLoader.ActiveSceneName);
            Assert.NotNull(SceneObject.Find("thing"));
            runner.StepSeconds(1.0);
            // One simulated second at 0.05 seconds a frame makes 20 frames.
            Assert.Equal(20, Timing.FrameCount);
            Assert.Equal(1f, Timing.Time, 4);

            Prefs.SetInt("saved", 1);
            folder = runner.DataFolder;
        }

        Assert.False(Directory.Exists(folder));
        Assert.Null(EngineRuntime.CurrentOrNull);
    }

    [Fact]
    public void A_failure_inside_a_frame_fails_the_step_that_ran_it()
    {
        using var runner = new HeadlessRunner();
        new SceneObject("checker").AddComponent<FailingCheck>();
        var error = Assert.Throws<HookFailedException>(() => runner.Step());
        // The wrapper names the hook, the behaviour and the object, and keeps the assertion's
        // exception as its inner one, so an assertion inside a behaviour fails the test.
        Assert.Contains("OnUpdate of FailingCheck on 'checker' threw EqualException", error.Message, StringComparison.Ordinal);
        Assert.IsType<Xunit.Sdk.EqualException>(error.InnerException);
    }

    [Fact]
    public void Step_until_counts_frames_and_gives_up_clearly()
    {
        using var runner = new HeadlessRunner();
        // At 60 frames a second, frame 29 ends at about 0.483 and frame 30 at 0.5. The limit lies
        // between them, out of reach of rounding.
        Assert.Equal(30, runner.StepUntil(() => Timing.Time >= 0.49f));
        Assert.Contains("within 5 frames", Assert.Throws<InvalidOperationException>(() => runner.StepUntil(() => false, maxFrames: 5)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Runners_on_parallel_flows_do_not_see_each_other()
    {
        var counts = await Task.WhenAll(Enumerable.Range(1, 6).Select(n => Task.Run(() =>
        {
            using var runner = new HeadlessRunner();
            for (var i = 0; i < n; i++)
            {
                new SceneObject("mine");
            }

            runner.Step(n * 10);
            return (Objects: EngineRuntime.Current.ObjectCount, Frames: Timing.FrameCount);
        })));

        // WhenAll keeps the order of the tasks, so the third result is (3, 30). An object or frame
        // leaking between flows would change a count.
        Assert.Equal(Enumerable.Range(1, 6).Select(n => (n, n * 10)), counts);
    }

    [Fact]
    public void The_loop_runs_until_the_game_quits_and_then_shuts_the_runtime_down()
    {
        using var runner = new HeadlessRunner();
        var quitter = new SceneObject("quitter").AddComponent<QuitAfterFrames>();
        var frames = EngineLoop.Run(runner.Runtime, () =>
        {
            // Time advances by hand, one frame per pass; returning true keeps the loop going, so
            // only Quit ends it.
            runner.Clock.Advance(1.0 / 60.0);
            return true;
        });

        // The frame that asks to quit is still completed and counted.
        Assert.Equal(3, frames);
        Assert.True(runner.Runtime.IsShutDown);
        Assert.True(quitter.IsDestroyed);
    }

    private sealed class FailingCheck : Behaviour
    {
        protected override void OnUpdate() => Assert.Equal(1, 2);
    }

    private sealed class QuitAfterFrames : Behaviour
    {
        private int _frames;

        protected override void OnUpdate()
        {
            if (++_frames == 3)
            {
                Engine.Platform.App.Quit();
            }
        }
    }
}
