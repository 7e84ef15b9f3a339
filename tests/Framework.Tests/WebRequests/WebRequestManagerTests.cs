/*
 * Runs a WebRequestManager, bound to two concurrent requests, against a loopback server and checks
 * what its success and failure events report. The constructor subscribes to both events and turns
 * each one into a line of text in _outcomes. A test adds requests, awaits WhenFinished until the
 * transfer is over, then calls Update, because the events are delivered only inside an update.
 * Exact comparison of the lines covers serial id, user data, content and order together.
 */
using System.Text;
using Framework.Core;
using Framework.Events;
using Framework.Tests.Support;
using Framework.WebRequests;

namespace Framework.Tests.WebRequests;

public sealed class WebRequestManagerTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly FrameworkModules _modules = new();
    private readonly WebRequestManager _web;
    private readonly List<string> _outcomes = [];
    /// <summary>
    /// Set anew at each Update, since a test may resume on another thread after an await.
    /// </summary>
    private int _updatingThread;

    public WebRequestManagerTests()
    {
        // The event manager comes first because the request manager takes it as a constructor
        // argument.
        var events = _modules.Add(new EventManager());
        _web = _modules.Add(new WebRequestManager(events, maxConcurrentRequests: 2));
        events.Subscribe(WebRequestSuccessEventArgs.EventId, (_, e) =>
        {
            var success = (WebRequestSuccessEventArgs)e;
            // A handler on the wrong thread adds a suffix to the line, so the exact comparisons in
            // the tests fail without a separate assertion.
            var thread = Environment.CurrentManagedThreadId == _updatingThread ? string.Empty : " (off the updating thread)";
            _outcomes.Add($"ok {success.SerialId} {success.UserData} {Encoding.UTF8.GetString(success.GetWebResponseBytes())}{thread}");
        });
        events.Subscribe(WebRequestFailureEventArgs.EventId, (_, e) =>
        {
            var failure = (WebRequestFailureEventArgs)e;
            _outcomes.Add($"fail {failure.SerialId} {failure.UserData} {failure.WebRequestUri} {failure.ErrorMessage}");
        });
    }

    [Fact]
    public async Task A_get_answers_with_the_body_on_the_main_thread_at_the_next_update()
    {
        var serialId = _web.AddWebRequest(_server.Url("/ok"), "probe");

        await _web.WhenFinished(serialId);
        // A finished transfer alone must not raise the event; that waits for the update below.
        Assert.Empty(_outcomes);
        Update(0.1f);

        Assert.Equal([$"ok {serialId} probe hello"], _outcomes);
    }

    [Fact]
    public async Task A_post_sends_its_body()
    {
        // The server echoes the bytes, so "ping" in the outcome shows that the body went out and
        // came back.
        var serialId = _web.AddWebRequest(_server.Url("/echo"), Encoding.UTF8.GetBytes("ping"), "post");

        await _web.WhenFinished(serialId);
        Update(0.1f);

        Assert.Equal([$"ok {serialId} post ping"], _outcomes);
    }

    [Fact]
    public async Task An_error_status_fails_with_the_status()
    {
        var url = _server.Url("/missing");
        var serialId = _web.AddWebRequest(url, "probe");

        await _web.WhenFinished(serialId);
        Update(0.1f);

        Assert.Equal([$"fail {serialId} probe {url} HTTP 404 (Not Found)"], _outcomes);
    }

    [Fact]
    public async Task A_refused_connection_fails_with_the_url_and_a_message()
    {
        var url = $"http://127.0.0.1:{LoopbackServer.FreePort()}/ok";
        var serialId = _web.AddWebRequest(url, "probe");

        await _web.WhenFinished(serialId);
        Update(0.1f);

        // The wording after the url is left open; the length check only requires that some message
        // follows the prefix.
        var outcome = Assert.Single(_outcomes);
        Assert.StartsWith($"fail {serialId} probe {url} ", outcome);
        Assert.True(outcome.Length > $"fail {serialId} probe {url} ".Length);
    }

    [Fact]
    public void A_request_without_an_answer_fails_once_ten_real_seconds_of_updates_have_passed()
    {
        var serialId = _web.AddWebRequest(_server.Url("/hang"), "probe");

        // Time here is what the updates hand in, not the wall clock: 9.9 s leaves the request
        // pending and another 0.1 s reaches the limit of 10 s, so the test need not wait.
        Update(9.9f);
        Assert.Empty(_outcomes);
        Update(0.1f);

        Assert.Equal([$"fail {serialId} probe {_server.Url("/hang")} The request timed out after 10 s."], _outcomes);
        // The timed-out request must also give its slot back.
        Assert.Equal(0, _web.WorkingAgentCount);
    }

    [Fact]
    public async Task Requests_beyond_the_bound_wait_for_a_free_slot()
    {
        var first = _web.AddWebRequest(_server.Url("/held/a"));
        var second = _web.AddWebRequest(_server.Url("/held/b"));
        var third = _web.AddWebRequest(_server.Url("/held/c"));
        // The first two start as soon as they are added, before any update; the third finds both
        // slots taken.
        Assert.Equal((2, 1), (_web.WorkingAgentCount, _web.WaitingTaskCount));

        _server.Release("b");
        // Released while its request still waits, so c can answer as soon as it gets a slot.
        _server.Release("c");
        await _web.WhenFinished(second);
        // This update delivers b and passes its slot to the third request, while a keeps the
        // other: two working, none waiting.
        Update(0.1f);
        Assert.Equal((2, 0), (_web.WorkingAgentCount, _web.WaitingTaskCount));

        await _web.WhenFinished(third);
        _server.Release("a");
        await _web.WhenFinished(first);
        Update(0.1f);

        // The lines follow the order of finishing, not of adding. The double space is the empty
        // user data, as none was given.
        Assert.Equal([$"ok {second}  b", $"ok {third}  c", $"ok {first}  a"], _outcomes);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public async Task An_address_that_is_not_http_fails_without_a_request(string url)
    {
        var serialId = _web.AddWebRequest(url);

        // Even a refused address gets a serial id and finishes, and its failure arrives as an
        // event at the update like others.
        await _web.WhenFinished(serialId);
        Update(0.1f);

        Assert.Contains("is not an http or https address", Assert.Single(_outcomes));
    }

    [Fact]
    public void The_time_out_must_be_positive()
    {
        Assert.Equal(10f, _web.Timeout);
        Assert.Throws<ArgumentOutOfRangeException>(() => _web.Timeout = 0f);
    }

    public void Dispose()
    {
        _modules.Shutdown();
        _server.Dispose();
    }

    // Whichever thread drives the update plays the main thread; answers must arrive on it.
    private void Update(float realSeconds)
    {
        // Must be set before the modules update, as the handlers compare against it during that
        // call.
        _updatingThread = Environment.CurrentManagedThreadId;
        _modules.Update(realSeconds, realSeconds);
    }
}
