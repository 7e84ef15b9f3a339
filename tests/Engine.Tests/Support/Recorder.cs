/*
 * Turns hook calls from the engine into journal lines of the form "object.Hook", which tests then
 * compare as an ordered list. Recorder also covers the per-frame hooks and lets a test run its own
 * code during an update, while LifecycleRecorder leaves the per-frame hooks out. Both depend on a
 * Journal being open in the current async flow, because lines written without one are dropped.
 */
using Engine.Core;

namespace Engine.Tests.Support;

/// <summary>Writes "object.Hook" to the journal for every lifecycle hook.</summary>
public class Recorder : Behaviour
{
    public Action<Recorder>? WhenUpdating { get; set; }

    protected override void OnCreate() => Write("Create");

    protected override void OnEnable() => Write("Enable");

    protected override void OnStart() => Write("Start");

    protected override void OnFixedStep() => Write("FixedStep");

    protected override void OnUpdate()
    {
        Write("Update");
        // Runs after the "Update" line is written, so anything the callback journals comes after
        // it.
        WhenUpdating?.Invoke(this);
    }

    protected override void OnLateUpdate() => Write("LateUpdate");

    protected override void OnDisable() => Write("Disable");

    protected override void OnDestroy() => Write("Destroy");

    protected override void OnApplicationPause(bool paused) => Write($"Pause({paused})");

    private void Write(string hook) => Journal.Write($"{Name}.{hook}");
}

/// <summary>Records only the one-off hooks, so frame-by-frame journals stay short.</summary>
public class LifecycleRecorder : Behaviour
{
    protected override void OnCreate() => Journal.Write($"{Name}.Create");

    protected override void OnEnable() => Journal.Write($"{Name}.Enable");

    protected override void OnStart() => Journal.Write($"{Name}.Start");

    protected override void OnDisable() => Journal.Write($"{Name}.Disable");

    protected override void OnDestroy() => Journal.Write($"{Name}.Destroy");
}
