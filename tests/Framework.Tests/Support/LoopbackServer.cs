/*
 * Answers HTTP requests on the loopback address so tests can use real connections. The constructor
 * picks a free port, starts the listener and launches ServeAsync, which accepts requests in a loop
 * and hands each to AnswerAsync without waiting for it, so a held or hanging request does not
 * block the next. Release and the /held/ handler meet through the _held dictionary. Dispose
 * completes the held entries and closes the listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Framework.Tests.Support;

/// <summary>
/// A real HTTP server on 127.0.0.1 for one test. Paths: /ok answers "hello", /missing 404, /echo
/// returns the request body, /hang never answers, /held/NAME answers "NAME" once <see cref="Release"/>
/// is called with that name, /bytes/N answers N bytes (byte i is i mod 251).
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _held = new();
    private readonly Task _serving;

    public LoopbackServer()
    {
        Port = FreePort();
        // HttpListener accepts a prefix only if it ends with a slash.
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _serving = ServeAsync();
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>A port nobody listens on, for refused connections.</summary>
    public static int FreePort()
    {
        // Port 0 asks the system to choose a free port; the probe is stopped afterwards so that
        // the caller can bind the number, or find it refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// Works before or after the request arrives, because whichever side comes first creates the
    /// entry. Releasing a name twice does nothing more.
    /// </summary>
    public void Release(string name) => Held(name).TrySetResult();

    public void Dispose()
    {
        // Without this, answers waiting on a name the test did not release would stay pending.
        foreach (var held in _held.Values)
        {
            held.TrySetResult();
        }

        _listener.Close();
        _ = _serving;
    }

    private TaskCompletionSource Held(string name) =>
        _held.GetOrAdd(name, _ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending accept fail, and that is the normal way
                // out of the loop.
                return;
            }

            _ = AnswerAsync(context);
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            var path = context.Request.Url!.AbsolutePath;
            if (path == "/hang")
            {
                // The response is left unclosed, so the client waits until it gives up or the
                // server is closed.
                return;
            }

            byte[] body;
            if (path == "/ok")
            {
                body = Encoding.UTF8.GetBytes("hello");
            }
            else if (path == "/echo")
            {
                using var copy = new MemoryStream();
                await context.Request.InputStream.CopyToAsync(copy).ConfigureAwait(false);
                body = copy.ToArray();
            }
            else if (path.StartsWith("/bytes/", StringComparison.Ordinal))
            {
                // The pattern repeats every 251 bytes: for /bytes/300, byte 250 is 250, byte 251
                // is 0 and byte 299 is 48.
                body = Enumerable.Range(0, int.Parse(path["/bytes/".Length..], System.Globalization.CultureInfo.InvariantCulture)).Select(i => (byte)(i % 251)).ToArray();
            }
            else if (path.StartsWith("/held/", StringComparison.Ordinal))
            {
                var name = path["/held/".Length..];
                await Held(name).Task.ConfigureAwait(false);
                body = Encoding.UTF8.GetBytes(name);
            }
            else
            {
                context.Response.StatusCode = 404;
                body = [];
            }

            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body).ConfigureAwait(false);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException or IOException)
        {
            // The test ended while this answer was on its way.
        }
    }
}
