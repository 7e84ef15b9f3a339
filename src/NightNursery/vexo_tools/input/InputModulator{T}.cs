using Engine.Platform;

namespace Vexo.Tools;

/// <summary>An input modulator whose modules are all of type <typeparamref name="T"/>.</summary>
public abstract class InputModulator<T> : InputModulator
    where T : InputModule
{
    public Type ModuleType => typeof(T);

    /// <summary>The module for the platform the game runs on, cleared for use; null when none is set for it.</summary>
    public T? GetCurrentModule() => GetCurrentModule(App.Platform);

    public T? GetCurrentModule(RuntimePlatform platform)
    {
        if (FindModule(platform) is not { } found)
        {
            return null;
        }

        if (found is not T module)
        {
            throw new InvalidCastException("Input Module " + found.name.Enclose() + " of type " + found.GetType().Name + " is not a " + typeof(T).Name + " as " + name.Enclose() + " requires");
        }

        module.Init();
        return module;
    }
}
