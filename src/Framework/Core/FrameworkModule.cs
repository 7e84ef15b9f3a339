using Engine.Core;

namespace Framework.Core;

/// <summary>
/// One facility of the framework. A module with work to do every frame names its place with
/// <see cref="Stage"/>, one of the framework's stages of the engine's <see cref="FrameStage"/> table
/// (those between <see cref="FrameStage.Framework"/> and <see cref="FrameStage.Audio"/>), and is
/// updated in that order; a module without per-frame work keeps no stage and is never updated.
/// Modules shut down in the reverse order: the ones without a stage first, in the reverse of the order
/// they were added, then the others from the last stage back.
/// </summary>
public abstract class FrameworkModule
{
    /// <summary>The module's place in the framework's update; null when it has no per-frame work.</summary>
    public virtual FrameStage? Stage => null;

    /// <param name="elapseSeconds">Game seconds since the last update (scaled by the time scale).</param>
    /// <param name="realElapseSeconds">Real seconds since the last update.</param>
    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void Shutdown()
    {
    }
}
