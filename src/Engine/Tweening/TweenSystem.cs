using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Runs a runtime's tweens once per frame, after the behaviours' per-frame hooks (so a tween made in a hook first
/// moves in the next frame), on the frame's scaled and real time. Every runtime has one from the start.
/// </summary>
internal sealed class TweenSystem : IEngineSubsystem
{
    private readonly EngineRuntime _runtime;

    public TweenSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
    }

    FrameStage IEngineSubsystem.Stage => FrameStage.Tweens;

    public TweenManager Manager { get; } = new();

    public static TweenSystem Of(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.RequireSubsystem<TweenSystem>();
    }

    void IEngineSubsystem.Update() => Manager.Update(_runtime.Time.DeltaTime, _runtime.Time.UnscaledDeltaTime);

    void IEngineSubsystem.Shutdown() => Manager.KillAll();
}
