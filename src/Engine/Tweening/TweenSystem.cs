using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Runs a runtime's tweens once per frame, after the behaviours' per-frame hooks (so a tween made in a hook first
/// moves in the next frame), on the frame's scaled and real time. Joins a runtime the first time it is asked for.
/// </summary>
internal sealed class TweenSystem : IEngineSubsystem
{
    /// <summary>After the behaviours' per-frame hooks, before the animation players.</summary>
    public const int UpdatePriority = 100;

    private readonly EngineRuntime _runtime;

    private TweenSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
    }

    public int Priority => UpdatePriority;

    public TweenManager Manager { get; } = new();

    public static TweenSystem Of(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        TweenSystem? system = runtime.GetSubsystem<TweenSystem>();
        if (system is null)
        {
            system = new TweenSystem(runtime);
            runtime.AddSubsystem(system);
        }

        return system;
    }

    public void Update() => Manager.Update(_runtime.Time.DeltaTime, _runtime.Time.UnscaledDeltaTime);

    public void Shutdown() => Manager.KillAll();
}
