using Engine.Core;
using Framework.Core;
using Framework.Events;
using Framework.Network;

namespace Framework.Download;

/// <summary>
/// Files fetched over HTTP into a path, at most <see cref="MaxConcurrentDownloads"/> at a time,
/// with start, progress, success and failure raised on the event pool during framework updates.
/// A file is written beside its path first and moved into place only when complete, so a failed
/// or cancelled download never leaves a partial file where a good one was expected. A download that
/// receives nothing for <see cref="Timeout"/> real seconds fails.
/// </summary>
public sealed partial class DownloadManager : FrameworkModule, IDisposable
{
    public const string PartialFileSuffix = ".download";

    private readonly EventManager _events;
    private readonly HttpClient _client;
    private readonly HttpTaskQueue<DownloadTask> _queue;
    private float _timeout = 30f;

    public DownloadManager(EventManager events, int maxConcurrentDownloads = 3, HttpMessageHandler? handler = null)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        ArgumentOutOfRangeException.ThrowIfLessThan(maxConcurrentDownloads, 1);
        _queue = new HttpTaskQueue<DownloadTask>(maxConcurrentDownloads, TransferAsync);
        _client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public override FrameStage? Stage => FrameStage.FrameworkDownloads;

    public int MaxConcurrentDownloads => _queue.MaxConcurrent;

    /// <summary>Real seconds a download may go without receiving anything; 30 unless set.</summary>
    public float Timeout
    {
        get => _timeout;
        set => _timeout = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time-out must be a positive number of seconds.");
    }

    public int WaitingTaskCount => _queue.WaitingCount;

    public int WorkingAgentCount => _queue.WorkingCount;

    /// <summary>Queues the download of <paramref name="downloadUri"/> into <paramref name="downloadPath"/>; returns its serial id.</summary>
    public int AddDownload(string downloadPath, string downloadUri, int priority = 0, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(downloadPath);
        return _queue.Add(serialId => new DownloadTask(serialId, Path.GetFullPath(downloadPath), downloadUri ?? string.Empty, priority, userData));
    }

    /// <summary>Stops and forgets a download; no event is raised for it and no file is left.</summary>
    public bool RemoveDownload(int serialId) => _queue.Remove(serialId);

    public void RemoveAllDownloads() => _queue.RemoveAll();

    /// <summary>Completes when the transfer of the download is over (at once for an unknown id).</summary>
    public Task WhenFinished(int serialId) => _queue.WhenFinished(serialId);

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        ReportFinished();
        ReportProgress(realElapseSeconds);
        _queue.StartWaiting();
    }

    public override void Shutdown()
    {
        RemoveAllDownloads();
        Dispose();
    }

    public void Dispose() => _client.Dispose();
}
