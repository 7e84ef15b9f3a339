/*
 * Static shorthand that forwards each member to the platform services of the current engine
 * runtime and keeps no state of its own.
 */
using Engine.Core;

namespace Engine.Platform;

/// <summary>The current runtime's platform services (see <see cref="PlatformServices"/>).</summary>
public static class App
{
    /// <summary>
    /// Looked up again on every access, so a change of current runtime is followed at the next
    /// call.
    /// </summary>
    private static PlatformServices Services => EngineRuntime.Current.Platform;

    public static bool IsEditor => Services.IsEditor;

    public static RuntimePlatform Platform => Services.Platform;

    public static string DataFolder => Services.DataFolder;

    public static string? DeviceId => Services.DeviceId;

    public static bool IsQuitRequested => Services.IsQuitRequested;

    public static HostBridge Host => Services.Host;

    public static NetworkReachability InternetReachability => Services.InternetReachability;

    public static void Quit() => Services.Quit();

    public static bool OpenAddress(string? address) => Services.OpenAddress(address);
}
