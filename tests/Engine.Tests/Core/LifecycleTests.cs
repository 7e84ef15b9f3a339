/*
 * Pins down the order in which lifecycle hooks run and when creation, enabling, starting and
 * destruction take effect. Recording behaviours write lines such as "a.Update" to a shared journal
 * while the test steps the engine, and Take returns the lines gathered so far and empties it.
 * Create and Enable run as soon as an object is active, outside any construction scope, while
 * Start waits for a frame. Within a frame the order is Start, FixedStep, Update, LateUpdate, then
 * pending destruction. Changing that order in the engine breaks the exact lists compared here.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_behaviour_runs_create_enable_start_then_frame_hooks_and_destruction_waits_for_the_end_of_the_frame()
    {
        // Declared before the engine so that it is disposed after it: using variables are released
        // in reverse order.
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        var sceneObject = new SceneObject("a");
        var recorder = sceneObject.AddComponent<Recorder>();
        Assert.Equal(["a.Create", "a.Enable"], journal.Take());

        engine.Step(); // 1/60 s: no fixed step yet
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], journal.Take());
        engine.Step(); // 2/60 s passes the 0.02 s fixed step
        Assert.Equal(["a.FixedStep", "a.Update", "a.LateUpdate"], journal.Take());

        // Destroy only marks the object. LateUpdate still runs in this frame, and Disable and
        // Destroy follow it.
        recorder.WhenUpdating = r => r.SceneObject.Destroy();
        engine.Step();
        Assert.Equal(["a.FixedStep", "a.Update", "a.LateUpdate", "a.Disable", "a.Destroy"], journal.Take());
        Assert.True(sceneObject.IsDestroyed);
        Assert.True(recorder.IsDestroyed);
        Assert.False(sceneObject.IsAlive());
        Assert.Null(SceneObject.Find("a"));
        Assert.Null(sceneObject.GetComponent<Recorder>());

        engine.Step();
        Assert.Empty(journal.Take());
    }

    [Fact]
    public void Objects_made_during_a_frame_start_in_the_next_and_objects_destroyed_during_it_finish_it()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        var victim = new SceneObject("victim").AddComponent<Recorder>();
        var spawner = new SceneObject("spawner").AddComponent<Recorder>();
        engine.Step();
        journal.Take();

        // The new object is created and enabled on the spot but joins no hook of the running
        // frame, not even LateUpdate. Clearing the delegate keeps the next frame from spawning
        // another.
        spawner.WhenUpdating = _ =>
        {
            new SceneObject("spawned").AddComponent<Recorder>();
            victim.SceneObject.Destroy();
            spawner.WhenUpdating = null;
        };
        engine.Step();
        Assert.Equal(
            ["victim.FixedStep", "spawner.FixedStep", "victim.Update", "spawner.Update", "spawned.Create", "spawned.Enable",
             "victim.LateUpdate", "spawner.LateUpdate", "victim.Disable", "victim.Destroy"],
            journal.Take());

        engine.Step();
        // Start comes before the fixed steps, so a behaviour has started by its first FixedStep.
        Assert.Equal(["spawned.Start", "spawner.FixedStep", "spawned.FixedStep", "spawner.Update", "spawned.Update", "spawner.LateUpdate", "spawned.LateUpdate"], journal.Take());
    }

    [Fact]
    public void Enable_and_disable_follow_active_in_hierarchy_and_the_enabled_flag()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(false);

        var behaviour = child.AddComponent<LifecycleRecorder>();
        Assert.Empty(journal.Take()); // nothing is created on an inactive object
        // Swaps which of the two objects is inactive. The child stays inactive in the hierarchy
        // throughout, so creation still waits.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(journal.Take());
        child.SetActive(true);
        Assert.Equal(["child.Create", "child.Enable"], journal.Take());

        behaviour.Enabled = false;
        // Setting the same value again is no change and must not run Disable twice.
        behaviour.Enabled = false;
        Assert.Equal(["child.Disable"], journal.Take());
        engine.Step();
        Assert.Empty(journal.Take()); // no start while disabled
        behaviour.Enabled = true;
        // No frame ran since the behaviour was enabled again, so Start is still owed. It comes
        // with the first frame after the parent is active, and Enable runs a second time before
        // it.
        parent.SetActive(false);
        Assert.Equal(["child.Enable", "child.Disable"], journal.Take());
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        engine.Step();
        Assert.Equal(["child.Enable", "child.Start"], journal.Take());
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_neither_enabled_nor_started_and_destroying_it_skips_disable()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        var sceneObject = new SceneObject("a");
        // The scope holds back the creation hooks until it is disposed. Outside it AddComponent
        // would run Create and Enable at once, before Enabled could be set to false.
        using (engine.Runtime.BeginConstruction())
        {
            sceneObject.AddComponent<LifecycleRecorder>().Enabled = false;
        }

        engine.Step();
        Assert.Equal(["a.Create"], journal.Take());
        sceneObject.Destroy();
        engine.Step();
        // Disable answers an earlier Enable, which never came, whereas Destroy answers Create.
        Assert.Equal(["a.Destroy"], journal.Take());

        new SceneObject("b").AddComponent<StartsDisabled>(); // disabled in its constructor, before it is attached
        engine.Step();
        Assert.Equal(["b.Create"], journal.Take());
    }

    [Fact]
    public void Construction_runs_every_creation_hook_before_any_enable_hook_and_only_once_the_hierarchy_is_built()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        SceneObject root;
        using (engine.Runtime.BeginConstruction())
        {
            root = new SceneObject("root");
            root.AddComponent<ChildCounter>();
            var child = new SceneObject("child");
            child.AddComponent<LifecycleRecorder>();
            // The child is attached after ChildCounter was added, so a creation hook run too early
            // would report 0 children.
            child.Transform.SetParent(root.Transform, keepWorldPlacement: false);
            Assert.Empty(journal.Lines);
        }

        Assert.Equal(["root.Create sees 1 child", "child.Create", "child.Enable"], journal.Take());
    }

    [Fact]
    public void Destroying_a_component_keeps_the_object_and_hooks_may_destroy_more_in_the_same_frame_end()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        var sceneObject = new SceneObject("a");
        var first = sceneObject.AddComponent<DestroyChain>();
        var second = sceneObject.AddComponent<LifecycleRecorder>();
        first.Next = second;
        journal.Take();

        first.Destroy();
        Assert.Same(first, sceneObject.GetComponent<DestroyChain>()); // still there until the frame ends
        engine.Step();
        // The single Start belongs to the second component. The first Disable and Destroy are
        // those of the first component, whose OnDestroy then dooms the second, and that is carried
        // out in the same frame end instead of the next.
        Assert.Equal(["a.Start", "a.Disable", "a.Destroy", "a.Disable", "a.Destroy"], journal.Take()); // the doomed one never starts
        Assert.Empty(sceneObject.Components);
        Assert.True(sceneObject.IsAlive());
    }

    [Fact]
    public void A_delayed_destruction_waits_game_time()
    {
        using var engine = TestEngine.Start();
        var sceneObject = new SceneObject("a");
        sceneObject.Destroy(0.5f);
        // 29 frames make 0.483 s, just short of the delay, and 31 make 0.517 s. Frame 30 falls on
        // the limit itself and is left untested because of rounding.
        engine.Step(29);
        Assert.True(sceneObject.IsAlive());
        engine.Step(2);
        Assert.False(sceneObject.IsAlive());
    }

    [Fact]
    public void A_duplicate_that_destroys_itself_on_creation_never_starts_or_updates()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        new SceneObject("first").AddComponent<OnlyOne>();
        var second = new SceneObject("second");
        second.AddComponent<OnlyOne>();
        engine.Step();

        // The duplicate is already marked when the first frame begins, so its Start is skipped.
        // Its Destroy line still comes last, at the frame's end.
        Assert.Equal(["first.Create", "second.Create", "first.Start", "first.Update", "second.Destroy"], journal.Lines.Where(l => !l.EndsWith("Enable", StringComparison.Ordinal) && !l.EndsWith("Disable", StringComparison.Ordinal)));
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_others_still_run()
    {
        using var journal = new Journal();
        using var log = Engine.Diagnostics.Log.Capture();
        using var engine = TestEngine.Start();
        // Added before the good object, so that its exception comes up before the other's Update
        // has run.
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Recorder>();
        engine.Step();
        Assert.Contains("good.Update", journal.Lines);
        Assert.True(log.Contains(Engine.Diagnostics.LogLevel.Error, "OnUpdate of Thrower on 'bad' failed"));
        Assert.Single(engine.Runtime.HookFailures);
    }

    [Fact]
    public void Application_pause_reaches_every_created_behaviour()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        new SceneObject("a").AddComponent<Recorder>();
        var inactive = new SceneObject("b");
        inactive.SetActive(false);
        inactive.AddComponent<Recorder>();
        journal.Take();
        engine.Runtime.SetApplicationPaused(true);
        // A repeated pause is no change and sends nothing. Object "b" is inactive, so its
        // behaviour was never created and hears of neither change.
        engine.Runtime.SetApplicationPaused(true);
        engine.Runtime.SetApplicationPaused(false);
        Assert.Equal(["a.Pause(True)", "a.Pause(False)"], journal.Take());
    }

    /// <summary>
    /// Clears the flag in the constructor, which runs before AddComponent can call any hook, so no
    /// construction scope is needed to avoid Enable.
    /// </summary>
    private sealed class StartsDisabled : LifecycleRecorder
    {
        public StartsDisabled() => Enabled = false;
    }

    private sealed class OnlyOne : Behaviour
    {
        protected override void OnCreate()
        {
            Journal.Write($"{Name}.Create");
            // The count already includes the behaviour being created: the first one sees 1 and
            // stays, the second sees 2 and destroys its own object.
            if (SceneObject.FindAll<OnlyOne>().Count > 1)
            {
                SceneObject.Destroy();
            }
        }

        protected override void OnStart() => Journal.Write($"{Name}.Start");

        protected override void OnUpdate() => Journal.Write($"{Name}.Update");

        protected override void OnDestroy() => Journal.Write($"{Name}.Destroy");
    }

    /// <summary>
    /// Records the child count at the moment of creation, which shows whether the hierarchy was
    /// complete by then.
    /// </summary>
    private sealed class ChildCounter : Behaviour
    {
        protected override void OnCreate() => Journal.Write($"{Name}.Create sees {Transform.ChildCount} child");
    }

    private sealed class DestroyChain : LifecycleRecorder
    {
        public Component? Next { get; set; }

        protected override void OnDestroy()
        {
            // The base call writes this component's own line before the next one is doomed. A null
            // Next ends the chain.
            base.OnDestroy();
            Next?.Destroy();
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
