using Framework.Network;

namespace Framework.WebRequests;

/// <summary>One queued or running request.</summary>
internal sealed class WebRequestTask(int serialId, string uri, byte[]? postData, int priority, object? userData)
    : HttpTask(serialId, priority)
{
    public string Uri { get; } = uri;

    public byte[]? PostData { get; } = postData;

    public object? UserData { get; } = userData;

    /// <summary>Real seconds since the request started.</summary>
    public float Elapsed { get; set; }

    // Written by the exchange before the task is queued as finished.
    public byte[]? ResponseBytes { get; set; }

}
