using Framework.WebRequests;

namespace TarvoloGame;

/// <summary>How the operations layer talks to the switch server, so every request honours the local-server switch.</summary>
public static class WebRequestExtension
{
    /// <summary>
    /// Queues a GET for <paramref name="url"/>; with <see cref="BuildInfo.UseRemoteServer"/> off, every
    /// occurrence of <see cref="BuildInfo.SwUrl"/> in it is replaced by <see cref="BuildInfo.SwUrlTestLocal"/>.
    /// The outcome arrives as the facility's success or failure event carrying <paramref name="userData"/>.
    /// </summary>
    /// <returns>The request's serial id.</returns>
    public static int SendWebRequest(this WebRequestComponent webRequest, string url, object? userData)
    {
        ArgumentNullException.ThrowIfNull(webRequest);
        ArgumentNullException.ThrowIfNull(url);
        var buildInfo = GameEntry.BuiltinData.BuildInfo;
        if (buildInfo is { UseRemoteServer: false, SwUrl: { Length: > 0 } remote })
        {
            url = url.Replace(remote, buildInfo.SwUrlTestLocal ?? string.Empty, StringComparison.Ordinal);
        }

        return webRequest.AddWebRequest(url, userData);
    }
}
