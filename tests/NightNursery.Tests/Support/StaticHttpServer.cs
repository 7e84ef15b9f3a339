/*
 * Serves canned bodies over a loopback port so that code under test can make real HTTP requests.
 * The constructor picks a port, starts the listener and launches one background loop, which
 * answers requests one after another until Dispose closes the listener. The table of bodies and
 * the request queue are concurrent collections because the test and the loop use them at the same
 * time.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace NightNursery.Tests.Support;

/// <summary>
/// A real HTTP server on 127.0.0.1 for one test, answering GET requests from a table of paths; any
/// other path is 404. Every request path is kept, so a test can see what was asked and how often.
/// </summary>
internal sealed class StaticHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly Task _serving;

    public StaticHttpServer()
    {
        // HttpListener needs a number in its prefix, so a socket bound to port 0 lets the system
        // choose one and is released before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _serving = ServeAsync();
    }

    public int Port { get; }

    public string BaseUrl => $"http://127.0.0.1:{Port}/";

    public ConcurrentQueue<string> Requests { get; } = new();

    public StaticHttpServer Serve(string path, byte[] body)
    {
        // Setting by index replaces an earlier body for the same path, even while the server is
        // running.
        _files[path] = body;
        return this;
    }

    public StaticHttpServer Serve(string path, string body) => Serve(path, System.Text.Encoding.UTF8.GetBytes(body));

    public void Dispose()
    {
        // Closing makes the pending GetContextAsync fail, which ServeAsync takes as its signal to
        // return.
        _listener.Close();
        _ = _serving;
    }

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
                return;
            }

            // The key includes the leading slash and any query, and case counts: a request for
            // /a.json?v=1 is answered only if exactly that string was registered.
            var path = context.Request.Url!.PathAndQuery;
            // Recorded before answering, so a client that has its response finds the path already
            // listed, 404s included.
            Requests.Enqueue(path);
            try
            {
                if (_files.TryGetValue(path, out var body))
                {
                    context.Response.StatusCode = 200;
                    await context.Response.OutputStream.WriteAsync(body).ConfigureAwait(false);
                }
                else
                {
                    context.Response.StatusCode = 404;
                }

                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
            {
                // The test ended while answering.
            }
        }
    }
}
