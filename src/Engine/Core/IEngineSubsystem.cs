namespace Engine.Core;

/// <summary>
/// A part of the engine that lives beside the objects (physics world, tweens, animation, UI events,
/// renderer, the application framework) and is called at its place in every frame. Every phase of a
/// frame calls the subsystems in the order of their <see cref="Stage"/>: those placed before
/// <see cref="FrameStage.Behaviours"/> ahead of the behaviours' hooks of that phase, the others after
/// them. Every hook has an empty default, so a subsystem implements only what it needs; subsystems
/// implement them explicitly, so game code calls none of them by mistake.
/// </summary>
public interface IEngineSubsystem
{
    /// <summary>The subsystem's place in every frame, fixed for its lifetime; a runtime holds one subsystem per stage.</summary>
    FrameStage Stage { get; }

    /// <summary>Whether <see cref="TransformMoved"/> is wanted; read once, when the subsystem is added.</summary>
    bool WatchesTransformMoves => false;

    /// <summary>One fixed step of <see cref="FrameTime.FixedDeltaTime"/> scaled seconds.</summary>
    void FixedStep()
    {
    }

    void Update()
    {
    }

    void LateUpdate()
    {
    }

    /// <summary>The last stage of a frame, after deferred destruction.</summary>
    void Draw()
    {
    }

    /// <summary>A component became live: its object is active in the hierarchy and, for a behaviour, it is enabled. Raised before the behaviour's own enable hook.</summary>
    void ComponentEnabled(Component component)
    {
    }

    /// <summary>A live component stopped being live. Raised after the behaviour's own disable hook.</summary>
    void ComponentDisabled(Component component)
    {
    }

    /// <summary>A component is gone for good (after its destroy hook).</summary>
    void ComponentDestroyed(Component component)
    {
    }

    /// <summary>
    /// Code changed the local placement or the parent of <paramref name="transform"/>; its descendants
    /// moved with it. Only raised when <see cref="WatchesTransformMoves"/> is true.
    /// </summary>
    void TransformMoved(Transform transform)
    {
    }

    /// <summary>The runtime is shutting down; the objects are already destroyed.</summary>
    void Shutdown()
    {
    }
}
