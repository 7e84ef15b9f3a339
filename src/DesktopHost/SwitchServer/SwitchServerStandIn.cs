using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace DesktopHost.SwitchServer;

/// <summary>
/// The maker's switch server, on loopback: it serves each game's scrambled switch document and the
/// heartbeat probe, and logs every request. It can be taken offline and back and can classify the
/// caller as a B or a white user while the game runs, from code, from a key in the window or over
/// HTTP (see <see cref="SwitchServerRoutes"/>).
/// </summary>
public sealed partial class SwitchServerStandIn : IAsyncDisposable
{
    private readonly WebApplication _app;
    private volatile bool _offline;
    private volatile SwitchUserMode _userMode;
    private volatile Func<Task>? _answerGate;
    private volatile SwitchServerFault _fault;

    private SwitchServerStandIn(WebApplication app, SwitchServerOptions options, SwitchDocumentStore documents)
    {
        _app = app;
        Options = options;
        Documents = documents;
        Log = new SwitchRequestLog(options.Clock, options.LogCapacity, options.LogFile);
        _offline = options.StartOffline;
        _userMode = options.UserMode;
    }

    public SwitchServerOptions Options { get; }

    public SwitchDocumentStore Documents { get; }

    public SwitchRequestLog Log { get; }

    /// <summary>The address the game's <c>SwUrl</c> or <c>SwUrlTestLocal</c> is set to: loopback, the port, the prefix.</summary>
    public Uri BaseAddress { get; private set; } = null!;

    public int Port => BaseAddress.Port;

    /// <summary>While offline every game request has its connection dropped, as on a dead network; control calls still work.</summary>
    public bool Offline
    {
        get => _offline;
        set => _offline = value;
    }

    public SwitchUserMode UserMode
    {
        get => _userMode;
        set => _userMode = value;
    }

    /// <summary>
    /// When set, each game request awaits it before it is answered, and has its connection dropped
    /// when it fails: a slow or flaky network, request by request.
    /// </summary>
    public Func<Task>? AnswerGate
    {
        get => _answerGate;
        set => _answerGate = value;
    }

    /// <summary>A broken answer for every game request while set; control calls still work.</summary>
    public SwitchServerFault Fault
    {
        get => _fault;
        set => _fault = value;
    }

    /// <exception cref="DirectoryNotFoundException">The documents folder does not exist.</exception>
    /// <exception cref="IOException">The port is taken.</exception>
    public static async Task<SwitchServerStandIn> StartAsync(SwitchServerOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentOutOfRangeException.ThrowIfLessThan(options.ShiftKey, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(options.ShiftKey, 63);
        ArgumentOutOfRangeException.ThrowIfNegative(options.Port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(options.Port, 65535);
        var prefix = NormalisePrefix(options.PathPrefix);
        var documents = SwitchDocumentStore.Load(options.DocumentsFolder);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // Loopback only: the stand-in must never be reachable from the network the desktop is on.
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestLineSize = SwitchServerLimits.MaxRequestLineBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = SwitchServerLimits.MaxHeaderBytes;
            kestrel.Limits.MaxRequestBodySize = SwitchServerLimits.MaxBodyBytes;
        });
        var app = builder.Build();
        var server = new SwitchServerStandIn(app, options with { PathPrefix = prefix }, documents);
        SwitchServerRoutes.Map(app, server);
        try
        {
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.BaseAddress = new Uri(new Uri(address), prefix);
        return server;
    }

    /// <summary>Completes when the process is asked to stop (Ctrl+C, a termination signal).</summary>
    public Task WaitForShutdownAsync(CancellationToken cancellationToken = default) => _app.WaitForShutdownAsync(cancellationToken);

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        Log.Dispose();
    }

    private static string NormalisePrefix(string prefix)
    {
        var trimmed = (prefix ?? string.Empty).Trim('/');
        if (trimmed.Length > 0 && !trimmed.Split('/').All(SwitchDocumentStore.IsGameId))
        {
            throw new ArgumentException($"The path prefix '{prefix}' may only hold letters, digits, '-' and '_' between slashes.", nameof(prefix));
        }

        return trimmed.Length == 0 ? "/" : "/" + trimmed + "/";
    }
}
