namespace Framework.Core;

/// <summary>
/// One facility of the framework. Modules are updated once per framework update, highest
/// <see cref="Priority"/> first, and shut down in the reverse order.
/// </summary>
public abstract class FrameworkModule
{
    /// <summary>Modules with a higher priority are updated earlier; see <see cref="ModulePriority"/>.</summary>
    public virtual int Priority => ModulePriority.Default;

    /// <param name="elapseSeconds">Game seconds since the last update (scaled by the time scale).</param>
    /// <param name="realElapseSeconds">Real seconds since the last update.</param>
    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void Shutdown()
    {
    }
}
