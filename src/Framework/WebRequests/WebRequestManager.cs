using System.Collections.Concurrent;
using Framework.Core;
using Framework.Events;

namespace Framework.WebRequests;

/// <summary>
/// HTTP GET and POST requests over one <see cref="HttpClient"/>. At most
/// <see cref="MaxConcurrentRequests"/> run at once (higher priority first, then in order); the
/// outcome of each is raised on the event pool from the main thread, during a framework update, as
/// <see cref="WebRequestSuccessEventArgs"/> (status 2xx, with the body) or
/// <see cref="WebRequestFailureEventArgs"/>. The time-out counts real seconds of framework updates
/// from the moment the request starts.
/// </summary>
public sealed partial class WebRequestManager : FrameworkModule, IDisposable
{
    private readonly EventManager _events;
    private readonly HttpClient _client;
    private readonly List<WebRequestTask> _waiting = [];
    private readonly List<WebRequestTask> _working = [];
    private readonly Dictionary<int, WebRequestTask> _bySerialId = [];
    private readonly ConcurrentQueue<WebRequestTask> _finished = new();
    private float _timeout = 10f;
    private int _lastSerialId;

    public WebRequestManager(EventManager events, int maxConcurrentRequests = 4, HttpMessageHandler? handler = null)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        ArgumentOutOfRangeException.ThrowIfLessThan(maxConcurrentRequests, 1);
        MaxConcurrentRequests = maxConcurrentRequests;
        _client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public override int Priority => ModulePriority.WebRequest;

    public int MaxConcurrentRequests { get; }

    /// <summary>Seconds a started request may take before it fails; 10 unless set.</summary>
    public float Timeout
    {
        get => _timeout;
        set => _timeout = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time-out must be a positive number of seconds.");
    }

    public int WaitingTaskCount => _waiting.Count;

    public int WorkingAgentCount => _working.Count;

    /// <summary>Queues a GET request and returns its serial id.</summary>
    public int AddWebRequest(string webRequestUri, object? userData = null) => AddWebRequest(webRequestUri, null, 0, userData);

    /// <summary>Queues a POST request with the body and returns its serial id.</summary>
    public int AddWebRequest(string webRequestUri, byte[] postData, object? userData = null) =>
        AddWebRequest(webRequestUri, postData ?? throw new ArgumentNullException(nameof(postData)), 0, userData);

    /// <summary>Queues a request (POST when <paramref name="postData"/> is given) and returns its serial id.</summary>
    public int AddWebRequest(string webRequestUri, byte[]? postData, int priority, object? userData = null)
    {
        var task = new WebRequestTask(++_lastSerialId, webRequestUri ?? string.Empty, postData, priority, userData);
        _bySerialId[task.SerialId] = task;
        var index = _waiting.FindIndex(w => w.Priority < priority);
        _waiting.Insert(index < 0 ? _waiting.Count : index, task);
        StartWaitingRequests();
        return task.SerialId;
    }

    /// <summary>Drops a waiting or running request; no event is raised for it.</summary>
    public bool RemoveWebRequest(int serialId)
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

    public void RemoveAllWebRequests()
    {
        foreach (var serialId in _bySerialId.Keys.ToArray())
        {
            RemoveWebRequest(serialId);
        }
    }

    /// <summary>
    /// Completes when the exchange of the request is over (at once for an unknown id). The game waits
    /// for the events instead; tools and tests await this before driving the next update.
    /// </summary>
    public Task WhenFinished(int serialId) =>
        _bySerialId.TryGetValue(serialId, out var task) ? task.Finished.Task : Task.CompletedTask;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        ReportFinished();
        ExpireTimedOut(realElapseSeconds);
        StartWaitingRequests();
    }

    public override void Shutdown()
    {
        RemoveAllWebRequests();
        Dispose();
    }

    public void Dispose() => _client.Dispose();
}
