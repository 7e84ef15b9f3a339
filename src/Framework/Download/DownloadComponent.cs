/*
 * Forwards to the host's download manager, where the settings, counts and tasks live.
 */
using Framework.Core;

namespace Framework.Download;

/// <summary>File downloads with progress events (see <see cref="DownloadManager"/>).</summary>
public sealed class DownloadComponent : FrameworkComponent
{
    private DownloadManager Manager => Host.Downloads;

    /// <summary>
    /// Reads and writes the manager's own value, so a change made here is seen by its other users
    /// too.
    /// </summary>
    public float Timeout
    {
        get => Manager.Timeout;
        set => Manager.Timeout = value;
    }

    public int WaitingTaskCount => Manager.WaitingTaskCount;

    public int WorkingAgentCount => Manager.WorkingAgentCount;

    /// <summary>
    /// Priority is 0 and user data null unless given.
    /// </summary>
    public int AddDownload(string downloadPath, string downloadUri, int priority = 0, object? userData = null) =>
        Manager.AddDownload(downloadPath, downloadUri, priority, userData);

    public bool RemoveDownload(int serialId) => Manager.RemoveDownload(serialId);

    public void RemoveAllDownloads() => Manager.RemoveAllDownloads();
}
