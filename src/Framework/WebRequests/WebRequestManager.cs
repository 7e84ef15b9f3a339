using Engine.Core;
using Framework.Core;
using Framework.Events;
using Framework.Network;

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
    private readonly HttpTaskQueue<WebRequestTask> _queue;
    private float _timeout = 10f;

    public WebRequestManager(EventManager events, int maxConcurrentRequests = 4, HttpMessageHandler? handler = null)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        ArgumentOutOfRangeException.ThrowIfLessThan(maxConcurrentRequests, 1);
        _queue = new HttpTaskQueue<WebRequestTask>(maxConcurrentRequests, ExchangeAsync);
        _client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public override FrameStage? Stage => FrameStage.FrameworkWebRequests;

    public int MaxConcurrentRequests => _queue.MaxConcurrent;

    /// <summary>Seconds a started request may take before it fails; 10 unless set.</summary>
    public float Timeout
    {
        get => _timeout;
        set => _timeout = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time-out must be a positive number of seconds.");
    }

    public int WaitingTaskCount => _queue.WaitingCount;

    public int WorkingAgentCount => _queue.WorkingCount;

    /// <summary>Queues a GET request and returns its serial id.</summary>
    public int AddWebRequest(string webRequestUri, object? userData = null) => AddWebRequest(webRequestUri, null, 0, userData);

    /// <summary>Queues a POST request with the body and returns its serial id.</summary>
    public int AddWebRequest(string webRequestUri, byte[] postData, object? userData = null) =>
        AddWebRequest(webRequestUri, postData ?? throw new ArgumentNullException(nameof(postData)), 0, userData);

    /// <summary>Queues a request (POST when <paramref name="postData"/> is given) and returns its serial id.</summary>
    public int AddWebRequest(string webRequestUri, byte[]? postData, int priority, object? userData = null) =>
        _queue.Add(serialId => new WebRequestTask(serialId, webRequestUri ?? string.Empty, postData, priority, userData));

    /// <summary>Drops a waiting or running request; no event is raised for it.</summary>
    public bool RemoveWebRequest(int serialId) => _queue.Remove(serialId);

    public void RemoveAllWebRequests() => _queue.RemoveAll();

    /// <summary>
    /// Completes when the exchange of the request is over (at once for an unknown id). The game waits
    /// for the events instead; tools and tests await this before driving the next update.
    /// </summary>
    public Task WhenFinished(int serialId) => _queue.WhenFinished(serialId);

    /// <summary>Completes when every exchange running now is over; like <see cref="WhenFinished"/>, for tools and tests.</summary>
    public Task WhenWorkingFinished() => _queue.WhenWorkingFinished();

    /// <summary>Completes when one of the exchanges running now is over; at once when none runs.</summary>
    public Task WhenAnyWorkingFinished() => _queue.WhenAnyWorkingFinished();

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        ReportFinished();
        ExpireTimedOut(realElapseSeconds);
        _queue.StartWaiting();
    }

    public override void Shutdown()
    {
        RemoveAllWebRequests();
        Dispose();
    }

    public void Dispose() => _client.Dispose();
}
