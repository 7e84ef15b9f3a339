using DesktopHost.SwitchServer;
using Engine.Core;
using Engine.Diagnostics;
using TarvoloGame;

namespace NightNursery.Desktop;

/// <summary>
/// Where a desktop run's switch and heartbeat requests go: by default to a stand-in started here on
/// a free loopback port, with <c>--switch-server URL</c> to that server instead, and with
/// <c>--offline</c> nowhere new (the build's own addresses, which a desktop cannot reach, so the
/// game takes its built-in document as a phone without network would).
/// </summary>
public sealed class SwitchServerLaunch : IDisposable
{
    private SwitchServerLaunch(SwitchServerStandIn? server) => Server = server;

    /// <summary>The stand-in this run started, if any.</summary>
    public SwitchServerStandIn? Server { get; }

    /// <param name="notify">Shows the operator what the stand-in's keys changed; the log alone when not given.</param>
    public static SwitchServerLaunch Start(DesktopOptions options, EngineRuntime runtime, Action<string>? notify = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(runtime);
        if (options.Offline)
        {
            Log.Info("Offline run: no switch server.");
            return new SwitchServerLaunch(null);
        }

        if (options.SwitchServer is { } address)
        {
            SwitchServerAddress.Set(runtime, address);
            Log.Info($"Switch server: {address}");
            return new SwitchServerLaunch(null);
        }

        // Before the first frame and on loopback, so binding is immediate; the game loop is not running yet.
        var server = SwitchServerStandIn.StartAsync(new SwitchServerOptions { ShiftKey = CodecKeys.Current.ShiftKey }).GetAwaiter().GetResult();
        foreach (var problem in server.Documents.Problems)
        {
            Log.Warning("switch server stand-in skipped " + problem);
        }

        SwitchServerAddress.Set(runtime, server.BaseAddress.ToString());
        Log.Info($"Switch server stand-in on {server.BaseAddress} (F9 offline/online, F10 B/white user).");
        var keys = runtime.CreateObject("Switch Server Keys");
        keys.KeepAcrossSceneLoads();
        var control = keys.AddComponent<SwitchServerKeys>();
        control.Server = server;
        control.Notify = notify;
        return new SwitchServerLaunch(server);
    }

    public void Dispose() => Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
