using System.Net;
using System.Text;
using DesktopHost.SwitchServer;
using Engine.Core;

namespace DesktopHost.Tests.SwitchServer;

public sealed class SwitchServerStandInTests : IAsyncLifetime
{
    private const string Document = """{"code":20000,"data":{"avn":"","ipi":{"ip":"0.0.0.0","isBlack":false},"stl":[]}}""";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "switch-stand-in-" + Guid.NewGuid().ToString("N"));
    private readonly HttpClient _client = new();
    private SwitchServerStandIn _server = null!;

    public async Task InitializeAsync()
    {
        // The folder has to exist before the server starts, since a missing one is an error. Of
        // the four files only 30117.json can be served: broken.json is cut off, no-data.json lacks
        // its data member, and notes.txt is not counted as a document.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "30117.json"), Document);
        File.WriteAllText(Path.Combine(_folder, "broken.json"), "{\"data\": ");
        File.WriteAllText(Path.Combine(_folder, "no-data.json"), "{\"code\": 20000}");
        File.WriteAllText(Path.Combine(_folder, "notes.txt"), "not a document");
        // The shift of 5 has to match the one passed to Unscramble in the tests.
        _server = await SwitchServerStandIn.StartAsync(new SwitchServerOptions { DocumentsFolder = _folder, ShiftKey = 5, Clock = new ManualClock() });
    }

    public async Task DisposeAsync()
    {
        // The server is stopped before the folder it reads from is deleted.
        _client.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task It_serves_the_scrambled_document_with_the_callers_classification_and_404_for_other_games()
    {
        Assert.Equal(IPAddress.Loopback.ToString(), _server.BaseAddress.Host);

        var b = await _client.GetStringAsync(new Uri(_server.BaseAddress, "tvs/ent/30117?ver=1.0&isNv=False"));
        // The mode is changed on the running server and must apply from the next request, without
        // a restart.
        _server.UserMode = SwitchUserMode.White;
        var white = await _client.GetStringAsync(new Uri(_server.BaseAddress, "tvs/ent/30117?ver=1.0&isNv=False"));
        var unknown = await _client.GetAsync(new Uri(_server.BaseAddress, "tvs/ent/42?ver=1.0&isNv=False"));

        Assert.Contains("\"isBlack\":true", Unscramble(b, 5), StringComparison.Ordinal);
        Assert.Contains("\"ip\":\"127.0.0.1\"", Unscramble(b, 5), StringComparison.Ordinal);
        Assert.Contains("\"isBlack\":false", Unscramble(white, 5), StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
        Assert.Equal(["30117"], _server.Documents.GameIds);
        // The two problems are the broken and the data-less JSON files; the text file is passed
        // over without one.
        Assert.Equal(2, _server.Documents.Problems.Count);
    }

    [Fact]
    public async Task Offline_drops_game_requests_while_the_controls_still_answer_and_every_request_is_logged()
    {
        var probe = new Uri(_server.BaseAddress, "custom/infoEn?info=0");
        Assert.Equal("ok", await _client.GetStringAsync(probe));

        var offline = await _client.PostAsync(new Uri(_server.BaseAddress, "/stand-in/offline"), null);
        // A dropped request gets no HTTP answer, so the client throws instead of returning a
        // status. The log records it with status 0.
        await Assert.ThrowsAsync<HttpRequestException>(() => _client.GetStringAsync(probe));
        await _client.PostAsync(new Uri(_server.BaseAddress, "/stand-in/online"), null);
        Assert.Equal("ok", await _client.GetStringAsync(probe));

        Assert.Equal(HttpStatusCode.OK, offline.StatusCode);
        // The controls are logged along with the game's requests, in the order they came in, and
        // the query is kept apart from the path.
        Assert.Equal(
            [("GET", "/custom/infoEn", "?info=0", 200), ("POST", "/stand-in/offline", "", 200), ("GET", "/custom/infoEn", "?info=0", 0), ("POST", "/stand-in/online", "", 200), ("GET", "/custom/infoEn", "?info=0", 200)],
            _server.Log.Snapshot().Select(r => (r.Method, r.Path, r.Query, r.StatusCode)));
    }

    [Fact]
    public async Task A_fault_breaks_every_game_request_until_cleared_while_the_controls_still_answer()
    {
        var document = new Uri(_server.BaseAddress, "tvs/ent/30117?ver=1.0&isNv=False");

        _server.Fault = SwitchServerFault.ServerError;
        var error = await _client.GetAsync(document);
        // Asked while the fault is active, this shows that a control path is exempt from it.
        var control = await _client.GetAsync(new Uri(_server.BaseAddress, "/stand-in/state"));
        _server.Fault = SwitchServerFault.Garbage;
        var garbage = await _client.GetAsync(document);
        var garbageBytes = await garbage.Content.ReadAsByteArrayAsync();
        _server.Fault = SwitchServerFault.None;
        var healthy = await _client.GetStringAsync(document);

        Assert.Equal((HttpStatusCode.InternalServerError, HttpStatusCode.OK, HttpStatusCode.OK), (error.StatusCode, control.StatusCode, garbage.StatusCode));
        // Garbage arrives with status 200, so only its bytes give it away. The strict decoder
        // throws on invalid UTF-8, where the default one would put in replacement characters and
        // pass.
        Assert.Throws<DecoderFallbackException>(() => new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(garbageBytes));
        Assert.StartsWith("{\"code\":20000", Unscramble(healthy, 5), StringComparison.Ordinal);
        Assert.Equal([500, 200, 200, 200], _server.Log.Snapshot().Select(r => r.StatusCode));
    }

    /// <summary>
    /// Both lengths must get a proper 414 answer, not a broken connection.
    /// </summary>
    [Theory]
    [InlineData(600, HttpStatusCode.RequestUriTooLong)]
    [InlineData(3000, HttpStatusCode.RequestUriTooLong)]
    public async Task Request_targets_beyond_the_limit_are_refused(int length, HttpStatusCode expected)
    {
        var response = await _client.GetAsync(new Uri(_server.BaseAddress, "tvs/ent/" + new string('a', length)));

        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task Bodies_beyond_the_limit_are_refused()
    {
        var response = await _client.PostAsync(new Uri(_server.BaseAddress, "/stand-in/offline"), new ByteArrayContent(new byte[4096]));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        // The refused request must not have taken effect: an accepted post to this path would have
        // switched the server offline.
        Assert.False(_server.Offline);
    }

    [Fact]
    public async Task A_taken_port_or_a_missing_folder_is_an_IO_error()
    {
        // The running server already holds this port. ThrowsAny also accepts types derived from
        // IOException, which a missing folder may raise.
        await Assert.ThrowsAnyAsync<IOException>(() => SwitchServerStandIn.StartAsync(new SwitchServerOptions { DocumentsFolder = _folder, Port = _server.Port }));
        await Assert.ThrowsAnyAsync<IOException>(() => SwitchServerStandIn.StartAsync(new SwitchServerOptions { DocumentsFolder = Path.Combine(_folder, "missing") }));
    }

    [Fact]
    public void The_log_keeps_its_newest_entries_in_memory_and_every_one_in_its_file()
    {
        // The logs folder is not created here, so the log has to make it.
        var path = Path.Combine(_folder, "logs", "switch.jsonl");
        using (var log = new SwitchRequestLog(new ManualClock(), capacity: 3, path))
        {
            for (var i = 0; i < 5; i++)
            {
                log.Add("GET", "/p" + i, "?q=" + i, 200);
            }

            // With room for three, five additions push out /p0 and /p1, while TotalCount goes on
            // counting the dropped ones.
            Assert.Equal(["/p2", "/p3", "/p4"], log.Snapshot().Select(r => r.Path));
            Assert.Equal(5, log.TotalCount);
            Assert.Null(log.FileProblem);
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(5, lines.Length);
        // Sequence numbers start at 1, so /p4 is number 5; the seconds stay at 0 because nobody
        // advances the manual clock.
        Assert.Equal("{\"sequence\":5,\"seconds\":0,\"method\":\"GET\",\"path\":\"/p4\",\"query\":\"?q=4\",\"statusCode\":200}", lines[^1]);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_reported_and_the_log_goes_on_in_memory()
    {
        // A file stands where the log path needs a folder, so the log file cannot be opened.
        // Neither the constructor nor Add may throw for that; the reason goes to FileProblem.
        File.WriteAllText(Path.Combine(_folder, "taken"), "a file, not a folder");
        using var log = new SwitchRequestLog(new ManualClock(), capacity: 3, Path.Combine(_folder, "taken", "switch.jsonl"));

        log.Add("GET", "/p", string.Empty, 200);

        Assert.Contains("cannot be written", log.FileProblem, StringComparison.Ordinal);
        Assert.Single(log.Snapshot());
    }

    /// <summary>
    /// A null expectation means the arguments parse. The other rows pin the full error text, which
    /// quotes the rejected value or option and, for numbers, the allowed range.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--switch-server", "--port", "8080", "--user", "white", "--offline" }, null)]
    [InlineData(new[] { "--switch-server", "--port", "70000" }, "--port needs a port number from 0 to 65535; '70000' is not one.")]
    [InlineData(new[] { "--switch-server", "--shift-key", "0" }, "--shift-key needs a whole number from 1 to 63; '0' is not one.")]
    [InlineData(new[] { "--switch-server", "--user", "grey" }, "--user is 'b' or 'white'; 'grey' is neither.")]
    [InlineData(new[] { "--switch-server", "--documents" }, "--documents needs a value.")]
    [InlineData(new[] { "--switch-server", "--verbose" }, "Unknown option '--verbose'.")]
    public void The_command_line_says_what_to_change(string[] args, string? expectedError)
    {
        var options = SwitchServerCommand.Parse(args, out var error);

        Assert.Equal(expectedError, error);
        if (expectedError is null)
        {
            Assert.Equal((8080, SwitchUserMode.White, true), (options!.Port, options.UserMode, options.StartOffline));
        }
    }

    [Fact]
    public async Task On_its_own_it_serves_the_documents_folder_until_stopped()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        using var stop = new CancellationTokenSource();
        // Completed by the callback once the server listens, which is how the test learns its
        // address.
        var listening = new TaskCompletionSource<SwitchServerStandIn>();

        // Not awaited here, because the task ends only after the stop token is cancelled.
        // Cancelling is the normal way out and must give exit code 0.
        var run = SwitchServerCommand.RunAsync(["--switch-server", "--documents", _folder, "--user", "white", "--shift-key", "5"], output, error, stop.Token, listening.SetResult);
        var server = await listening.Task.WaitAsync(TimeSpan.FromSeconds(20));
        var document = await _client.GetStringAsync(new Uri(server.BaseAddress, "tvs/ent/30117?ver=1&isNv=False"));
        stop.Cancel();

        Assert.Equal(0, await run.WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.Contains("\"isBlack\":false", Unscramble(document, 5), StringComparison.Ordinal);
        Assert.Contains("serving 30117 as White users", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("200 GET /tvs/ent/30117?ver=1&isNv=False", output.ToString(), StringComparison.Ordinal);
        // The unusable documents are reported on the error writer and do not keep the server from
        // starting.
        Assert.Contains("skipped", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Undoes the scrambling: moves each Base64 character back by shift places in the alphabet,
    /// wrapping at 64, then decodes the result as UTF-8. With shift 5, F at index 5 becomes A at 0,
    /// and A wraps round to 7 at index 59. Characters outside the alphabet, such as the = padding,
    /// stay as they are.
    /// </summary>
    private static string Unscramble(string text, int shift)
    {
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
        // Adding 64 before the remainder keeps the index from going negative, which in C# would
        // leave a negative remainder and fail the lookup.
        var base64 = new string([.. text.Select(c => alphabet.IndexOf(c, StringComparison.Ordinal) is var i and >= 0 ? alphabet[(i + 64 - shift) % 64] : c)]);
        return Encoding.UTF8.GetString(Convert.FromBase64String(base64));
    }
}
