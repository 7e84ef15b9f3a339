using System.Runtime.CompilerServices;
using Engine.Core;

namespace TarvoloGame;

/// <summary>
/// A switch server address a launcher imposes on one runtime, whatever the build's records say: the
/// desktop executable points the game at its own stand-in or at a server named on its command line.
/// It is applied to the build record when the switch starts, so the heartbeat follows it as well.
/// </summary>
public static class SwitchServerAddress
{
    private static readonly ConditionalWeakTable<EngineRuntime, string> Addresses = new();

    /// <param name="baseAddress">An absolute http or https address ending in '/'; null removes the override.</param>
    /// <exception cref="ArgumentException">The address is not one.</exception>
    public static void Set(EngineRuntime runtime, string? baseAddress)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (baseAddress is null)
        {
            Addresses.Remove(runtime);
            return;
        }

        if (!IsServerAddress(baseAddress))
        {
            throw new ArgumentException($"'{baseAddress}' is not an absolute http or https address ending in '/'.", nameof(baseAddress));
        }

        Addresses.AddOrUpdate(runtime, baseAddress);
    }

    public static string? Get(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return Addresses.TryGetValue(runtime, out var address) ? address : null;
    }

    public static bool IsServerAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment)
        && text.EndsWith('/');

    /// <summary>Points the record at the imposed server, if there is one for the runtime.</summary>
    internal static void ApplyTo(EngineRuntime runtime, BuildInfo buildInfo)
    {
        if (Get(runtime) is not { } address)
        {
            return;
        }

        buildInfo.SwUrlTestLocal = address;
        buildInfo.UseRemoteServer = false;
        if (string.IsNullOrEmpty(buildInfo.SwUrl))
        {
            buildInfo.SwUrl = address;
        }
    }
}
