namespace Engine.Core;

/// <summary>Restores the previously current runtime of the async flow when disposed.</summary>
public readonly struct CurrentRuntimeScope : IDisposable
{
    private readonly EngineRuntime? _previous;

    internal CurrentRuntimeScope(EngineRuntime? previous) => _previous = previous;

    public void Dispose() => EngineRuntime.RestoreFlowCurrent(_previous);
}
