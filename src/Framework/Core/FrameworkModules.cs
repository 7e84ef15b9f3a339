using Engine.Core;
using Engine.Diagnostics;

namespace Framework.Core;

/// <summary>
/// The set of modules of one running framework, updated in the order of their stages. Several sets may
/// live in one process (tests run in parallel), so nothing here is static.
/// </summary>
public sealed class FrameworkModules
{
    private readonly List<FrameworkModule> _modules = [];

    // What an update walks: a module added while the modules update (a facility first used from a
    // state or a handler) joins at the next update, and never shifts a module into a second turn.
    private FrameworkModule[] _updateOrder = [];

    public int Count => _modules.Count;

    /// <summary>
    /// Adds a module at its stage. Refused: a second module of a type, a stage outside the framework's
    /// part of the frame, a stage another module holds, and a module that updates but names no stage
    /// (it would never be updated).
    /// </summary>
    public T Add<T>(T module)
        where T : FrameworkModule
    {
        ArgumentNullException.ThrowIfNull(module);
        var name = module.GetType().Name;
        if (_modules.Any(m => m.GetType() == module.GetType()))
        {
            throw new FrameworkException($"A module of type {name} is already added.");
        }

        if (module.Stage is not { } stage)
        {
            if (OverridesUpdate(module))
            {
                throw new FrameworkException($"The module {name} has per-frame work but names no stage; give it one of the framework's stages in {nameof(FrameStage)}.");
            }

            _modules.Add(module);
            _updateOrder = [.. _modules];
            return module;
        }

        if (stage <= FrameStage.Framework || stage >= FrameStage.Audio)
        {
            throw new FrameworkException($"The module {name} asks for the stage {stage}, which is not part of the framework's update.");
        }

        if (_modules.Find(m => m.Stage == stage) is { } holder)
        {
            throw new FrameworkException($"The stage {stage} is already taken by the module {holder.GetType().Name}; give {name} a stage of its own.");
        }

        var index = _modules.FindIndex(m => m.Stage is not { } other || other > stage);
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

    /// <summary>Shuts the modules down in the reverse of the update order (the ones without a stage first) and forgets them.</summary>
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

    private static bool OverridesUpdate(FrameworkModule module) =>
        module.GetType().GetMethod(nameof(FrameworkModule.Update), [typeof(float), typeof(float)])?.DeclaringType != typeof(FrameworkModule);
}
