/*
 * Carries the outcome of a successful request to event handlers in an object taken from
 * ReferencePool. Create fills in the request's data and Clear resets it, so one use leaves nothing
 * for the next.
 */
using Framework.Events;
using Framework.References;

namespace Framework.WebRequests;

/// <summary>A web request answered with a success status; the body is attached.</summary>
public sealed class WebRequestSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<WebRequestSuccessEventArgs>();

    private byte[] _responseBytes = [];

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string WebRequestUri { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    /// <summary>The response body.</summary>
    public byte[] GetWebResponseBytes() => _responseBytes;

    public static WebRequestSuccessEventArgs Create(int serialId, string webRequestUri, byte[] responseBytes, object? userData)
    {
        var e = ReferencePool.Acquire<WebRequestSuccessEventArgs>();
        e.SerialId = serialId;
        e.WebRequestUri = webRequestUri;
        // The array is stored without a copy, so handlers get the same one the exchange read.
        e._responseBytes = responseBytes;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        WebRequestUri = string.Empty;
        // A new empty array replaces the body instead of wiping it, so bytes a handler already
        // took stay intact.
        _responseBytes = [];
        UserData = null;
    }
}
