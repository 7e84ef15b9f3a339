using Engine.Diagnostics;

namespace Framework.Core;

/// <summary>
/// The set of modules of one running framework, updated in priority order. Several sets may live in
/// one process (tests run in parallel), so nothing here is static.
/// </summary>
public sealed class FrameworkModules
{
    private readonly List<FrameworkModule> _modules = [];

    // What an update walks: a module added while the modules update (a facility first used from a
    // state or a handler) joins at the next update, and never shifts a module into a second turn.
    private FrameworkModule[] _updateOrder = [];

    public int Count => _modules.Count;

    /// <summary>Adds a module; modules of equal priority keep the order in which they were added.</summary>
    public T Add<T>(T module)
        where T : FrameworkModule
    {
        ArgumentNullException.ThrowIfNull(module);
        if (_modules.Any(m => m.GetType() == module.GetType()))
        {
            throw new FrameworkException($"A module of type {module.GetType().Name} is already added.");
        }

        var index = _modules.FindIndex(m => m.Priority < module.Priority);
        _modules.Insert(index < 0 ? _modules.Count : index, module);
        _updateOrder = [.. _modules];
        return module;
    }

    public T? Get<T>()
        where T : FrameworkModule
    {
        foreach (var module in _modules)
        {
            if (module is T typed)
            {
                return typed;
            }
        }

        return null;
    }

    public IReadOnlyList<FrameworkModule> InUpdateOrder => _modules;

    /// <summary>
    /// Updates every module once. A module that throws is logged and the others still run, so one
    /// faulty facility does not stop the procedures or the event pool.
    /// </summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        var modules = _updateOrder;
        for (var i = 0; i < modules.Length; i++)
        {
            try
            {
                modules[i].Update(elapseSeconds, realElapseSeconds);
            }
            catch (Exception e)
            {
                Log.Error($"Framework module {modules[i].GetType().Name} failed in its update: {e}");
            }
        }
    }

    /// <summary>Shuts the modules down in the reverse update order and forgets them.</summary>
    public void Shutdown()
    {
        for (var i = _modules.Count - 1; i >= 0; i--)
        {
            try
            {
                _modules[i].Shutdown();
            }
            catch (Exception e)
            {
                Log.Error($"Framework module {_modules[i].GetType().Name} failed to shut down: {e}");
            }
        }

        _modules.Clear();
        _updateOrder = [];
    }
}
