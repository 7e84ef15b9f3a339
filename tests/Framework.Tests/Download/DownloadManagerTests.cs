/*
 * Tests the download manager against a loopback server and a temporary folder, and once against a
 * handler whose body breaks. A test adds a download, lets the transfer end or time out, and
 * updates the modules so that queued events are delivered. AddManager puts an event manager and a
 * download manager into a module set and turns their events into strings in one shared list, which
 * the assertions read. xUnit creates a new instance per test, so list, server and folder start
 * fresh.
 */
using Framework.Core;
using Framework.Download;
using Framework.Events;
using Framework.Tests.Support;

namespace Framework.Tests.Download;

public sealed class DownloadManagerTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly TempContent _folder = new();
    private readonly FrameworkModules _modules = new();
    private readonly DownloadManager _downloads;
    private readonly List<string> _events = [];

    public DownloadManagerTests()
    {
        _downloads = AddManager(_modules);
    }

    /// <summary>
    /// The event manager comes first because the download manager takes it in its constructor.
    /// Handlers write into the instance's one list whichever module set they belong to.
    /// </summary>
    private DownloadManager AddManager(FrameworkModules modules, HttpMessageHandler? handler = null)
    {
        var events = modules.Add(new EventManager());
        var downloads = modules.Add(new DownloadManager(events, handler: handler));
        events.Subscribe(DownloadStartEventArgs.EventId, (_, e) => _events.Add($"start {((DownloadStartEventArgs)e).TotalLength}"));
        events.Subscribe(DownloadUpdateEventArgs.EventId, (_, e) => _events.Add($"update {((DownloadUpdateEventArgs)e).CurrentLength}"));
        events.Subscribe(DownloadSuccessEventArgs.EventId, (_, e) => _events.Add($"success {((DownloadSuccessEventArgs)e).CurrentLength} {((DownloadSuccessEventArgs)e).UserData}"));
        events.Subscribe(DownloadFailureEventArgs.EventId, (_, e) => _events.Add($"failure {((DownloadFailureEventArgs)e).ErrorMessage}"));
        return downloads;
    }

    [Fact]
    public async Task A_download_reports_start_progress_and_success_and_replaces_the_file_whole()
    {
        var path = Path.Combine(_folder.Root, "res", "pack.dat");
        _folder.Write("res/pack.dat", "old");

        var serialId = _downloads.AddDownload(path, _server.Url("/bytes/70000"), userData: "pack");
        await _downloads.WhenFinished(serialId);
        // The three events have to reach the handlers within this single update.
        Update(0.1f);

        // No update runs during the transfer, so one progress event with the final length is
        // expected rather than one per chunk read.
        Assert.Equal(["start 70000", "update 70000", "success 70000 pack"], _events);
        var bytes = await File.ReadAllBytesAsync(path);
        Assert.Equal(70000, bytes.Length);
        // Ties the last byte to its index: 69999 % 251 is 221. The length alone would not notice
        // wrong content.
        Assert.Equal((byte)(69999 % 251), bytes[^1]);
        Assert.False(File.Exists(path + DownloadManager.PartialFileSuffix));
    }

    [Fact]
    public async Task A_failed_download_leaves_the_existing_file_untouched()
    {
        var path = Path.Combine(_folder.Root, "pack.dat");
        _folder.Write("pack.dat", "good");

        var serialId = _downloads.AddDownload(path, _server.Url("/missing"));
        await _downloads.WhenFinished(serialId);
        Update(0.1f);

        // Comparing the whole list also shows that a 404 raises no start event before the failure.
        Assert.Equal(["failure HTTP 404 (Not Found)"], _events);
        Assert.Equal("good", await File.ReadAllTextAsync(path));
        Assert.False(File.Exists(path + DownloadManager.PartialFileSuffix));
    }

    [Fact]
    public void A_download_that_receives_nothing_fails_after_the_time_out()
    {
        _downloads.AddDownload(Path.Combine(_folder.Root, "pack.dat"), _server.Url("/hang"));

        // Time is what Update is given, so nothing really waits: 29.9 s is still under the limit,
        // and 0.1 s more reaches 30 s, which already counts as timed out.
        Update(29.9f);
        Assert.Empty(_events);
        Update(0.1f);

        Assert.Equal(["failure The download received nothing for 30 s."], _events);
        Assert.Equal(0, _downloads.WorkingAgentCount);
    }

    [Fact]
    public async Task A_transfer_broken_by_an_unexpected_fault_fails_and_leaves_no_partial_file()
    {
        // A separate module set is needed, since the constructor has already put a manager without
        // this handler into the shared one.
        var modules = new FrameworkModules();
        var downloads = AddManager(modules, new BreakingBodyHandler());
        var path = Path.Combine(_folder.Root, "pack.dat");

        var serialId = downloads.AddDownload(path, "http://127.0.0.1/pack.dat");
        await downloads.WhenFinished(serialId);
        modules.Update(0.1f, 0.1f);
        modules.Shutdown();

        // Only the last event is compared, because the ten bytes delivered before the fault may
        // bring other events first.
        Assert.Equal("failure NotSupportedException: the body broke", _events.Last());
        Assert.False(File.Exists(path));
        Assert.False(File.Exists(path + DownloadManager.PartialFileSuffix));
    }

    public void Dispose()
    {
        // The modules stop before the server and folder that their downloads use are disposed.
        _modules.Shutdown();
        _server.Dispose();
        _folder.Dispose();
    }

    private void Update(float realSeconds) => _modules.Update(realSeconds, realSeconds);
}
