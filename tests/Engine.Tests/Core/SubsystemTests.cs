using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class SubsystemTests
{
    [Fact]
    public void Stages_run_in_frame_order_with_negative_priorities_before_the_behaviours()
    {
        using var journal = new Journal();
        using var engine = TestEngine.Start();
        engine.Runtime.AddSubsystem(new StageRecorder("late", 10));
        engine.Runtime.AddSubsystem(new StageRecorder("physics", -100));
        new SceneObject("b").AddComponent<Recorder>();
        journal.Take();
        engine.Step(2);
        journal.Take();

        engine.Step(); // one fixed step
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
        var watcher = new StageRecorder("w", 0, watchMoves: true);
        engine.Runtime.AddSubsystem(watcher);
        var sceneObject = new SceneObject("a");
        var recorder = sceneObject.AddComponent<LifecycleRecorder>();
        recorder.Enabled = false;
        sceneObject.Transform.LocalPosition = Vector3.One;
        sceneObject.Destroy();
        engine.Step();

        Assert.Equal(
            ["a.Create", "w.Enabled(a)", "a.Enable", "a.Disable", "w.Disabled(a)", "w.Moved(a)", "a.Destroy", "w.Destroyed(a)", "w.Draw"],
            journal.Lines.Where(l => !l.EndsWith("Update", StringComparison.Ordinal)));
        Assert.Same(watcher, engine.Runtime.GetSubsystem<StageRecorder>());
        Assert.Throws<InvalidOperationException>(() => engine.Runtime.AddSubsystem(watcher));
    }

    private sealed class StageRecorder(string name, int priority, bool watchMoves = false) : IEngineSubsystem
    {
        public int Priority => priority;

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
