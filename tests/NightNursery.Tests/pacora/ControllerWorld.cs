/*
 * Sets up a runtime, a floor and a controller fed by scripted input, and exposes them to the
 * tests. The order in the constructor matters: level geometry comes first, then the input module,
 * then the controller, which can be configured before the first two frames run. Disposing the
 * world disposes the runner.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Platform;
using Pacora;

namespace NightNursery.Tests.pacora;

/// <summary>A headless runtime with a floor and one fully assembled controller driven by scripted input.</summary>
internal sealed class ControllerWorld : IDisposable
{
    public ControllerWorld(Vector3? start = null, Action<EngineRuntime>? buildLevel = null, Action<FPController>? configure = null)
    {
        Runner = new HeadlessRunner(new HeadlessRunnerOptions { Platform = RuntimePlatform.LinuxPlayer });
        // Centred at -0.5 and 1 thick, so the walking surface lies at y = 0.
        Floor = Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        buildLevel?.Invoke(Runtime);
        Modulator = new ControllerInputModulator { name = "Test Modulator" };
        // The Linux player platform takes its module from the "PC" slot, so it is filled before
        // the controller is built.
        Modulator["PC"].module = Input;
        Controller = FPControllerTemplate.Build(Runtime, "Player", start ?? Vector3.Zero, Modulator, withCamera: false);
        configure?.Invoke(Controller);
        Step(2);
    }

    public HeadlessRunner Runner { get; }

    public EngineRuntime Runtime => Runner.Runtime;

    public SceneObject Floor { get; }

    /// <summary>
    /// Initialised before the constructor body runs, which already hands it to the modulator.
    /// </summary>
    public ScriptedControllerInput Input { get; } = new() { name = "Scripted" };

    public ControllerInputModulator Modulator { get; }

    public FPController Controller { get; }

    public ControllerMovement Movement => Controller.Movement;

    public ControllerState State => Controller.Movement.State;

    public ControllerStateTraverser Traverser => State.Traverser;

    public float FrameSeconds => (float)Runner.FrameSeconds;

    /// <summary>
    /// Adds a collider but no physics body; a test that wants the box to move adds one.
    /// </summary>
    public SceneObject Box(string name, Vector3 position, Vector3 size, Vector3? euler = null)
    {
        var box = new SceneObject(Runtime, name);
        box.Transform.Position = position;
        box.Transform.EulerAngles = euler ?? Vector3.Zero;
        box.AddComponent<CuboidColliderComponent>().Size = size;
        return box;
    }

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>
    /// Rounds to whole frames: at 60 a second, 0.12 seconds is 7.2 and runs 7.
    /// </summary>
    public void StepSeconds(float seconds) => Runner.Step((int)MathF.Round(seconds / FrameSeconds));

    public void Dispose() => Runner.Dispose();
}
