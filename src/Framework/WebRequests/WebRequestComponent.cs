/*
 * Forwards each call to the host's WebRequestManager and keeps no state of its own, so limits, ids
 * and errors are the manager's.
 */
using Framework.Core;

namespace Framework.WebRequests;

/// <summary>Web requests whose results come back as events (see <see cref="WebRequestManager"/>).</summary>
public sealed class WebRequestComponent : FrameworkComponent
{
    private WebRequestManager Manager => Host.WebRequests;

    public float Timeout
    {
        get => Manager.Timeout;
        // Zero, negative, infinite and NaN values throw ArgumentOutOfRangeException in the
        // manager.
        set => Manager.Timeout = value;
    }

    public int WaitingTaskCount => Manager.WaitingTaskCount;

    public int WorkingAgentCount => Manager.WorkingAgentCount;

    public int AddWebRequest(string webRequestUri, object? userData = null) => Manager.AddWebRequest(webRequestUri, userData);

    /// <summary>
    /// A null body throws here, unlike in the overload with a priority, where null makes the
    /// request a GET.
    /// </summary>
    public int AddWebRequest(string webRequestUri, byte[] postData, object? userData = null) => Manager.AddWebRequest(webRequestUri, postData, userData);

    public int AddWebRequest(string webRequestUri, byte[]? postData, int priority, object? userData = null) =>
        Manager.AddWebRequest(webRequestUri, postData, priority, userData);

    public bool RemoveWebRequest(int serialId) => Manager.RemoveWebRequest(serialId);

    public void RemoveAllWebRequests() => Manager.RemoveAllWebRequests();
}
