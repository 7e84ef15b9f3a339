using System.Collections.Concurrent;
using Framework.Core;
using Framework.Events;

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
    private readonly List<DownloadTask> _waiting = [];
    private readonly List<DownloadTask> _working = [];
    private readonly Dictionary<int, DownloadTask> _bySerialId = [];
    private readonly ConcurrentQueue<DownloadTask> _finished = new();
    private float _timeout = 30f;
    private int _lastSerialId;

    public DownloadManager(EventManager events, int maxConcurrentDownloads = 3, HttpMessageHandler? handler = null)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        ArgumentOutOfRangeException.ThrowIfLessThan(maxConcurrentDownloads, 1);
        MaxConcurrentDownloads = maxConcurrentDownloads;
        _client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public override int Priority => ModulePriority.Download;

    public int MaxConcurrentDownloads { get; }

    /// <summary>Real seconds a download may go without receiving anything; 30 unless set.</summary>
    public float Timeout
    {
        get => _timeout;
        set => _timeout = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time-out must be a positive number of seconds.");
    }

    public int WaitingTaskCount => _waiting.Count;

    public int WorkingAgentCount => _working.Count;

    /// <summary>Queues the download of <paramref name="downloadUri"/> into <paramref name="downloadPath"/>; returns its serial id.</summary>
    public int AddDownload(string downloadPath, string downloadUri, int priority = 0, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(downloadPath);
        var task = new DownloadTask(++_lastSerialId, Path.GetFullPath(downloadPath), downloadUri ?? string.Empty, priority, userData);
        _bySerialId[task.SerialId] = task;
        var index = _waiting.FindIndex(w => w.Priority < priority);
        _waiting.Insert(index < 0 ? _waiting.Count : index, task);
        StartWaitingDownloads();
        return task.SerialId;
    }

    /// <summary>Stops and forgets a download; no event is raised for it and no file is left.</summary>
    public bool RemoveDownload(int serialId)
    {
        if (!_bySerialId.Remove(serialId, out var task))
        {
            return false;
        }

        Settle(task);
        _waiting.Remove(task);
        task.Finished.TrySetResult();
        return true;
    }

    public void RemoveAllDownloads()
    {
        foreach (var serialId in _bySerialId.Keys.ToArray())
        {
            RemoveDownload(serialId);
        }
    }

    /// <summary>Completes when the transfer of the download is over (at once for an unknown id).</summary>
    public Task WhenFinished(int serialId) =>
        _bySerialId.TryGetValue(serialId, out var task) ? task.Finished.Task : Task.CompletedTask;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        ReportFinished();
        ReportProgress(realElapseSeconds);
        StartWaitingDownloads();
    }

    public override void Shutdown()
    {
        RemoveAllDownloads();
        Dispose();
    }

    public void Dispose() => _client.Dispose();
}
