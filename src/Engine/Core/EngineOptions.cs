namespace Engine.Core;

/// <summary>What a runtime is made with. The defaults suit a test: a manual clock and nothing that touches the machine.</summary>
public sealed class EngineOptions
{
    public IClock Clock { get; init; } = new ManualClock();

    /// <summary>Keep the exceptions that hooks throw in <see cref="EngineRuntime.HookFailures"/> as well as logging them.</summary>
    public bool CollectHookFailures { get; init; }
}
