using Engine.Platform;

namespace Vexo.Tools;

/// <summary>One class of platform and the engine's platforms that belong to it.</summary>
public sealed class TargetPlatformData(GameTargetPlatform platform, IReadOnlyList<RuntimePlatform> runtimePlatforms)
{
    public GameTargetPlatform Platform { get; } = platform;

    public IReadOnlyList<RuntimePlatform> RuntimePlatforms { get; } = runtimePlatforms;

    public bool IsRuntimePlatform(RuntimePlatform runtimePlatform) => RuntimePlatforms.Contains(runtimePlatform);

    public bool IsCurrent => IsRuntimePlatform(App.Platform);
}
