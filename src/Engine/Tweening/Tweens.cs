using Engine.Core;

namespace Engine.Tweening;

/// <summary>The tween manager of a runtime, run by its frame loop.</summary>
public static class Tweens
{
    /// <summary>The manager of the current runtime.</summary>
    public static TweenManager Current => Of(EngineRuntime.Current);

    public static TweenManager Of(EngineRuntime runtime) => TweenSystem.Of(runtime).Manager;
}
