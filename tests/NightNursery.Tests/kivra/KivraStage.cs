using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Kivra;

namespace Kivra.Tests;

/// <summary>A headless runtime with a wide solid floor, and the player rig on it, driven by scripted input.</summary>
internal sealed class KivraStage : IDisposable
{
    public KivraStage(double frameSeconds = 1.0 / 60.0)
    {
        Runner = new HeadlessRunner(new HeadlessRunnerOptions { FrameSeconds = frameSeconds });
        Runtime.MakeCurrent();
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
    }

    public HeadlessRunner Runner { get; }

    public EngineRuntime Runtime => Runner.Runtime;

    public ScriptedInputDevice Input => Runner.Input;

    public KivraPlayer? Player { get; private set; }

    public KivraPlayer Spawn(Vector3 position, float yaw = 0f) => Spawn<FirstPersonController>(position, yaw);

    public KivraPlayer Spawn<TController>(Vector3 position, float yaw = 0f)
        where TController : FirstPersonController, new()
    {
        Player = KivraPlayer.Build<TController>(Runtime, position, yaw);
        return Player;
    }

    /// <summary>A solid box, optionally turned (degrees pitch, yaw, roll).</summary>
    public SceneObject Box(string name, Vector3 center, Vector3 size, Vector3 eulerDegrees = default)
    {
        var box = new SceneObject(Runtime, name);
        box.Transform.Position = center;
        box.Transform.Rotation = Rotations.FromEuler(eulerDegrees);
        box.Transform.LocalScale = size;
        box.AddComponent<CuboidColliderComponent>();
        return box;
    }

    /// <summary>Sets the on-screen stick (the virtual move axes), as a touch stick or a script would.</summary>
    public void Stick(float x, float y)
    {
        Runtime.Input.SetVirtualAxis("Horizontal", x);
        Runtime.Input.SetVirtualAxis("Vertical", y);
    }

    public void Step(int frames = 1) => Runner.Step(frames);

    public void StepSeconds(double seconds) => Runner.StepSeconds(seconds);

    /// <summary>Horizontal metres per second over <paramref name="seconds"/> of walking as things stand.</summary>
    public float MeasureSpeed(double seconds = 1.0)
    {
        var start = Flat(Player!.Root.Transform.Position);
        StepSeconds(seconds);
        return Vector2.Distance(start, Flat(Player.Root.Transform.Position)) / (float)seconds;
    }

    public void Dispose() => Runner.Dispose();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
