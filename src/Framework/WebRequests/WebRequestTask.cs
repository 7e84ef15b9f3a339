namespace Framework.WebRequests;

/// <summary>One queued or running request.</summary>
internal sealed class WebRequestTask(int serialId, string uri, byte[]? postData, int priority, object? userData)
{
    public int SerialId { get; } = serialId;

    public string Uri { get; } = uri;

    public byte[]? PostData { get; } = postData;

    public int Priority { get; } = priority;

    public object? UserData { get; } = userData;

    public CancellationTokenSource Cancellation { get; } = new();

    /// <summary>Ends when the exchange is over, whatever its outcome.</summary>
    public TaskCompletionSource Finished { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Real seconds since the request started.</summary>
    public float Elapsed { get; set; }

    /// <summary>Set once the outcome was reported (or the request removed), so a late answer is dropped.</summary>
    public bool IsSettled { get; set; }

    // Written by the exchange before the task is queued as finished.
    public byte[]? ResponseBytes { get; set; }

    public string? Error { get; set; }
}
