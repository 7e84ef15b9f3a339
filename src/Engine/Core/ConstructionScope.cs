namespace Engine.Core;

/// <summary>
/// While open, creation and enable hooks wait, so a scene or template is fully built before any of its
/// components looks around; closing the outermost scope runs every creation hook, then every enable hook.
/// </summary>
public readonly struct ConstructionScope : IDisposable
{
    private readonly EngineRuntime? _runtime;

    internal ConstructionScope(EngineRuntime runtime) => _runtime = runtime;

    public void Dispose() => _runtime?.EndConstruction();
}
