/*
 * Checks how a runtime drives its subsystems: their order within a frame, the notices they get
 * about components and moves, and the rules for adding, finding and removing them. StageRecorder
 * is the probe. It writes a line to the open Journal for each call it receives, and Recorder or
 * LifecycleRecorder on scene objects write to that same journal, so one list shows how the two
 * sides interleave. The journal must therefore be opened before the engine starts and emptied
 * before the part under test.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Core;

public class SubsystemTests
{
    [Fact]
    public void Stages_run_in_frame_order_with_the_stages_before_the_behaviours_ahead_of_their_hooks()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        // Added in the reverse of their stage order, so the expected list holds only if the stage,
        // not the order of registration, decides who runs first.
        engine.Runtime.AddSubsystem(new StageRecorder("late", FrameStage.AudioDevice));
        engine.Runtime.AddSubsystem(new StageRecorder("physics", FrameStage.WindowScreen));
        new SceneObject("b").AddComponent<Recorder>();
        journal.Take();
        engine.Step(2);
        // Drops the lines of the two warm-up frames, leaving the next list with one frame only.
        journal.Take();

        engine.Step(); // one fixed step
        // Within each phase the order is WindowScreen, behaviours, AudioDevice. Draw has no line
        // for b, since only the two subsystems record that phase.
        Assert.Equal(
            ["physics.FixedStep", "b.FixedStep", "late.FixedStep", "physics.Update", "b.Update", "late.Update",
             "physics.LateUpdate", "b.LateUpdate", "late.LateUpdate", "physics.Draw", "late.Draw"],
            journal.Take());
    }

    [Fact]
    public void Subsystems_hear_of_components_becoming_live_dormant_and_destroyed_and_of_moves_by_code()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        var watcher = new StageRecorder("w", FrameStage.WindowScreen, watchMoves: true);
        engine.Runtime.AddSubsystem(watcher);
        var sceneObject = new SceneObject("a");
        var recorder = sceneObject.AddComponent<LifecycleRecorder>();
        recorder.Enabled = false;
        // The component is already disabled here, yet the move is still reported, because the
        // notice concerns the transform and not a live component.
        sceneObject.Transform.LocalPosition = Vector3.One;
        sceneObject.Destroy();
        engine.Step();

        // The filter removes Update and LateUpdate lines, as both end in "Update", but would let a
        // FixedStep through. Enabling reaches the subsystem before the component's own hook, while
        // disabling and destruction reach it after. A subsystem can thus prepare before OnEnable
        // and still has its state during OnDisable.
        Assert.Equal(
            ["a.Create", "w.Enabled(a)", "a.Enable", "a.Disable", "w.Disabled(a)", "w.Moved(a)", "a.Destroy", "w.Destroyed(a)", "w.Draw"],
            journal.Lines.Where(l => !l.EndsWith("Update", StringComparison.Ordinal)));
        Assert.Same(watcher, engine.Runtime.GetSubsystem<StageRecorder>());
        // WindowScreen is already held by this same watcher, so a repeated add is refused as well.
        Assert.Throws<InvalidOperationException>(() => engine.Runtime.AddSubsystem(watcher));
    }

    [Fact]
    public void The_stage_table_is_in_written_order_and_a_stage_holds_one_subsystem()
    {
        // Declaration order is the frame order only while no member is given a number of its own.
        var written = typeof(FrameStage).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Select(f => (int)f.GetValue(null)!);
        // With three members the values would have to read 0, 1, 2. A gap, a duplicate or a member
        // numbered out of turn makes the sequences differ.
        Assert.Equal(Enumerable.Range(0, Enum.GetValues<FrameStage>().Length), written);

        using var engine = TestEngine.Start();
        // A started engine already has its physics in this stage, and the message has to name that
        // holder.
        var taken = Assert.Throws<InvalidOperationException>(() => engine.Runtime.AddSubsystem(new StageRecorder("second physics", FrameStage.PhysicsStep)));
        Assert.Contains("PhysicsSystem", taken.Message, StringComparison.Ordinal);
        // Behaviours marks where component hooks run and cannot be taken by a subsystem, just as
        // an undefined number cannot.
        Assert.Throws<ArgumentException>(() => engine.Runtime.AddSubsystem(new StageRecorder("behaviour", FrameStage.Behaviours)));
        Assert.Throws<ArgumentException>(() => engine.Runtime.AddSubsystem(new StageRecorder("nowhere", (FrameStage)999)));
    }

    [Fact]
    public void Every_runtime_has_the_engines_subsystems_and_their_lookups_build_nothing()
    {
        using var engine = TestEngine.Start();
        var runtime = engine.Runtime;
        var physics = PhysicsSystem.Of(runtime);
        Assert.Same(physics, runtime.GetSubsystem<PhysicsSystem>());
        Assert.Same(UISystem.Of(runtime).Events, UIEventSystem.Of(runtime));
        Assert.Same(Tweens.Of(runtime), Tweens.Of(runtime));
        Assert.Same(RenderingWorld.Of(runtime), runtime.GetSubsystem<RenderingWorld>());
        Assert.Same(runtime.Audio, runtime.GetSubsystem<AudioSystem>());

        // After removal the two lookups part ways: Of throws for a subsystem that must exist,
        // GetSubsystem returns null for one that may not. Neither creates a replacement.
        Assert.True(runtime.RemoveSubsystem(physics));
        var absent = Assert.Throws<InvalidOperationException>(() => PhysicsSystem.Of(runtime));
        Assert.Contains("has no PhysicsSystem", absent.Message, StringComparison.Ordinal);
        Assert.Null(runtime.GetSubsystem<PhysicsSystem>());
    }

    private sealed class StageRecorder(string name, FrameStage stage, bool watchMoves = false) : IEngineSubsystem
    {
        public FrameStage Stage => stage;

        /// <summary>
        /// Off by default; the test of component notices turns it on to receive TransformMoved.
        /// </summary>
        public bool WatchesTransformMoves => watchMoves;

        public void FixedStep() => Journal.Write($"{name}.FixedStep");

        public void Update() => Journal.Write($"{name}.Update");

        public void LateUpdate() => Journal.Write($"{name}.LateUpdate");

        public void Draw() => Journal.Write($"{name}.Draw");

        public void ComponentEnabled(Component component) => Journal.Write($"{name}.Enabled({component.Name})");

        public void ComponentDisabled(Component component) => Journal.Write($"{name}.Disabled({component.Name})");

        public void ComponentDestroyed(Component component) => Journal.Write($"{name}.Destroyed({component.Name})");

        public void TransformMoved(Transform transform) => Journal.Write($"{name}.Moved({transform.Name})");
    }
}
