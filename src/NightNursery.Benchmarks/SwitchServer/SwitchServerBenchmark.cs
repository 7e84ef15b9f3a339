using System.Diagnostics;
using System.Globalization;
using DesktopHost.SwitchServer;
using TarvoloGame;

namespace NightNursery.Benchmarks;

/// <summary>
/// The switch server stand-in under load: 64 loopback clients, each sending switch document and
/// heartbeat requests back to back for 10 seconds. Prints the answered requests per second, the
/// 99th-percentile latency and the number of requests that failed or answered other than 200.
/// </summary>
public sealed class SwitchServerBenchmark(int clients = 64, double seconds = 10) : IBenchmark
{
    public string Name => "switch-server";

    public string Workload => $"the switch server stand-in under {clients} concurrent loopback clients for {seconds:0} s of switch and probe requests";

    public BenchmarkResult Run() => RunAsync(clients, seconds).GetAwaiter().GetResult();

#pragma warning disable RS0030 // A benchmark measures real time.
    public static async Task<BenchmarkResult> RunAsync(int clients, double seconds)
    {
        await using var server = await SwitchServerStandIn.StartAsync(new SwitchServerOptions { ShiftKey = CodecKeys.Current.ShiftKey });
        // Ordinal order picks the same game whatever order the ids are listed in; First throws if
        // there are none.
        var gameId = server.Documents.GameIds.Order(StringComparer.Ordinal).First();
        Uri[] targets =
        [
            new(server.BaseAddress, $"tvs/ent/{gameId}?ver=1.0.0&isNv=False"),
            new(server.BaseAddress, "custom/infoEn?info=0"),
        ];
        // With one connection allowed per client, requests don't queue in the handler, where the
        // wait would be counted as latency.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients, UseProxy = false });
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        var runs = Enumerable.Range(0, clients).Select(i => ClientAsync(http, targets, i, end)).ToArray();
        var results = await Task.WhenAll(runs);

        var latencies = results.SelectMany(r => r.Latencies).Order().ToArray();
        var errors = results.Sum(r => r.Errors);
        // Nearest rank on the sorted list: 250 latencies give ceil(247.5) - 1 = index 247. With no
        // answers the figure is NaN.
        var p99 = latencies.Length == 0 ? double.NaN : latencies[Math.Min(latencies.Length - 1, (int)Math.Ceiling(latencies.Length * 0.99) - 1)];
        return new BenchmarkResult(
            [
                new Figure("switch_server_requests_per_s", latencies.Length / seconds, "answered requests per second", "0"),
                new Figure("switch_server_p99_ms", p99, "milliseconds, 99th percentile", "0.000"),
                new Figure("switch_server_errors", errors, "requests failed or answered other than 200", "0"),
            ],
            new Dictionary<string, long> { ["requests"] = latencies.Length });
    }

    /// <summary>
    /// Starting at the client's own number makes even clients open with the first target and odd
    /// ones with the second. The deadline is checked only before sending, so a request under way at
    /// the end is still finished and counted.
    /// </summary>
    private static async Task<(List<double> Latencies, int Errors)> ClientAsync(HttpClient http, Uri[] targets, int client, long end)
    {
        var latencies = new List<double>(16_384);
        var errors = 0;
        for (var i = client; Stopwatch.GetTimestamp() < end; i++)
        {
            var start = Stopwatch.GetTimestamp();
            try
            {
                using var response = await http.GetAsync(targets[i % targets.Length]).ConfigureAwait(false);
                await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                if (!response.IsSuccessStatusCode)
                {
                    errors++;
                    continue;
                }
            }
            catch (HttpRequestException)
            {
                errors++;
                continue;
            }

            latencies.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
        }

        return (latencies, errors);
    }
#pragma warning restore RS0030
}
