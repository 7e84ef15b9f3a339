using Engine.Platform;

namespace TarvoloGame;

/// <summary>The platform part of the version-check address.</summary>
public static class PlatformPath
{
    /// <exception cref="NotSupportedException">The running platform has no updatable build.</exception>
    public static string Of(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.WindowsEditor or RuntimePlatform.WindowsPlayer => "Windows",
        RuntimePlatform.MacEditor or RuntimePlatform.MacPlayer => "MacOS",
        RuntimePlatform.IPhone => "IOS",
        RuntimePlatform.Android => "Android",
        _ => throw new NotSupportedException($"Platform '{platform}' is not supported."),
    };
}
