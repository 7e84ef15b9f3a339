/*
 * Checks how scenes replace one another: at once when loaded between frames, at the frame's end
 * when asked for during one, and over several frames when loaded asynchronously. RegisterScenes
 * supplies two scenes of one recording object each, and must run after the engine has started. The
 * recorders write lifecycle calls to the Journal, so the tests can compare the exact order of
 * events; taking the lines also empties it.
 */
using System.Collections;
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public class SceneLoadTests
{
    [Fact]
    public void A_load_replaces_every_object_except_the_survivors_and_reports_both_scenes()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        RegisterScenes();
        SceneLoader.SceneUnloaded += s => Journal.Write($"unloaded {s.Name}");
        SceneLoader.SceneLoaded += s => Journal.Write($"loaded {s.Name}");
        SceneLoader.Load("Menu");
        var survivor = new SceneObject("survivor");
        survivor.AddComponent<LifecycleRecorder>();
        var child = new SceneObject("child");
        child.Transform.SetParent(survivor.Transform);
        child.KeepAcrossSceneLoads(); // marks the root
        engine.Step();
        // Drops the lines written so far, so that the next comparison holds only what the second
        // load causes.
        journal.Take();

        SceneLoader.Load("Game");
        // The old scene is fully torn down and reported before the new one is built. The survivor
        // also has a recorder, so its absence from this list proves that it was neither disabled
        // nor destroyed. Start is missing because it waits for the next frame.
        Assert.Equal(
            ["menu-item.Disable", "menu-item.Destroy", "unloaded Menu", "game-item.Create", "game-item.Enable", "loaded Game"],
            journal.Take());
        Assert.Equal("Game", SceneLoader.ActiveSceneName);
        Assert.Null(SceneObject.Find("menu-item"));
        Assert.True(survivor.IsAlive() && child.IsAlive());
        Assert.True(survivor.SurvivesSceneLoads);
        Assert.Equal("Persistent", child.Scene.Name);
        Assert.Equal(["game-item"], SceneLoader.ActiveScene.GetRootObjects().Select(o => o.Name));
        engine.Step();
        Assert.Equal(["game-item.Start"], journal.Take());
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_switches_at_its_end()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        RegisterScenes();
        SceneLoader.Load("Menu");
        var trigger = new SceneObject("trigger").AddComponent<Recorder>();
        // Without this the trigger would be destroyed with the Menu scene when the switch comes.
        trigger.SceneObject.KeepAcrossSceneLoads();
        trigger.WhenUpdating = _ =>
        {
            SceneLoader.Load("Game");
            Assert.Equal("Menu", SceneLoader.ActiveSceneName);
            trigger.WhenUpdating = null;
        };
        engine.Step();

        Assert.Equal("Game", SceneLoader.ActiveSceneName);
        var lines = journal.Take();
        // The rest of the frame still runs on the old scene: LateUpdate comes before anything is
        // destroyed.
        Assert.True(lines.IndexOf("trigger.LateUpdate") < lines.IndexOf("menu-item.Destroy"));
    }

    [Fact]
    public void An_asynchronous_load_advances_over_frames_and_a_routine_can_wait_for_it()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        RegisterScenes();
        engine.Runtime.Scenes.AsyncLoadFrames = 4;
        SceneLoader.Load("Menu");
        var loader = new SceneObject("loader").AddComponent<Loader>();
        loader.SceneObject.KeepAcrossSceneLoads();
        loader.StartRoutine(loader.LoadGame());
        // Starting the routine runs it at once up to its first yield, so one reading exists before
        // any frame has passed.
        Assert.Equal([0f], loader.Progress);

        engine.Step(3);
        // Loading fills the first 0.9 of the progress, so four frames add 0.9 / 4 = 0.225 each.
        // The fourth step reaches the end and switches scenes.
        Assert.Equal([0f, 0.225f, 0.45f, 0.675f], loader.Progress.Select(p => MathF.Round(p, 4)));
        Assert.Equal("Menu", SceneLoader.ActiveSceneName);
        engine.Step();
        Assert.Equal("Game", SceneLoader.ActiveSceneName);
        Assert.True(loader.Operation!.IsDone);
        Assert.Equal(1f, loader.Operation.Progress);
        engine.Step(2); // the loop sees the done flag, then the yielded operation resumes it
        Assert.Contains("loader saw Game", journal.Lines);
    }

    [Fact]
    public void A_held_asynchronous_load_waits_at_ninety_percent()
    {
        using var engine = TestEngine.Start();
        RegisterScenes();
        var operation = SceneLoader.LoadAsync("Game");
        operation.AllowActivation = false;
        // Far more frames than the load needs, to show that it is the missing permission that
        // holds it at 0.9, not a lack of time.
        engine.Step(30);
        Assert.Equal(0.9f, operation.Progress, 5);
        Assert.False(operation.IsDone);
        operation.AllowActivation = true;
        engine.Step();
        Assert.True(operation.IsDone);
        Assert.Equal("Game", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Objects_made_while_a_scene_goes_away_do_not_linger()
    {
        using var engine = TestEngine.Start();
        RegisterScenes();
        SceneLoader.Load("Menu");
        new SceneObject("spawner").AddComponent<SpawnOnDestroy>();
        // The handler runs after the old scene's objects are gone, so what it makes belongs to the
        // incoming scene and stands before that scene's own objects. Debris made while the old
        // scene is being destroyed must go with it.
        SceneLoader.SceneUnloaded += _ => new SceneObject("made on unload");

        SceneLoader.Load("Game");
        Assert.Null(SceneObject.Find("debris"));
        Assert.Empty(engine.Runtime.FindComponents<SpawnOnDestroy>(includeInactive: true));
        Assert.Equal(["made on unload", "game-item"], SceneLoader.ActiveScene.GetRootObjects().Select(o => o.Name));
    }

    [Fact]
    public void Unknown_scenes_and_duplicate_registrations_are_refused_clearly()
    {
        using var engine = TestEngine.Start();
        RegisterScenes();
        // The misspelt name is intended. The message lists the registered names alphabetically,
        // with Game first although Menu was registered first.
        var error = Assert.Throws<ArgumentException>(() => SceneLoader.Load("Gmae"));
        Assert.Contains("Game, Menu", error.Message, StringComparison.Ordinal);
        // The asynchronous form must refuse when called, not later through its operation.
        Assert.Throws<ArgumentException>(() => SceneLoader.LoadAsync("Gmae"));
        Assert.Throws<InvalidOperationException>(() => SceneLoader.Register("Game", _ => { }));
        // None of the refused calls may have changed the active scene.
        Assert.Equal(SceneDirector.InitialSceneName, SceneLoader.ActiveSceneName);
    }

    private static void RegisterScenes()
    {
        SceneLoader.Register("Menu", _ => new SceneObject("menu-item").AddComponent<LifecycleRecorder>());
        SceneLoader.Register("Game", _ => new SceneObject("game-item").AddComponent<LifecycleRecorder>());
    }

    /// <summary>
    /// Creates an object in the middle of teardown, when a sweep over a list taken beforehand would
    /// miss it.
    /// </summary>
    private sealed class SpawnOnDestroy : Behaviour
    {
        protected override void OnDestroy() => new SceneObject("debris");
    }

    private sealed class Loader : Behaviour
    {
        public List<float> Progress { get; } = [];

        public SceneLoadOperation? Operation { get; private set; }

        /// <summary>
        /// Records the progress once per frame until the load is done, then yields the finished
        /// operation, which must still resume the routine instead of leaving it waiting.
        /// </summary>
        public IEnumerator LoadGame()
        {
            Operation = SceneLoader.LoadAsync("Game");
            while (!Operation.IsDone)
            {
                Progress.Add(Operation.Progress);
                yield return null;
            }

            yield return Operation;
            Journal.Write($"loader saw {SceneLoader.ActiveSceneName}");
        }
    }
}
