/*
 * Carries the news that response headers arrived, fired once per task by ReportStartAndLength
 * before any update or success event of it. Create fills a record from the pool, and the event
 * manager releases it after delivery, so a handler copies what it needs.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Download;

/// <summary>A download has started receiving.</summary>
public sealed class DownloadStartEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<DownloadStartEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string DownloadPath { get; private set; } = string.Empty;

    public string DownloadUri { get; private set; } = string.Empty;

    /// <summary>The size announced by the server, or -1 when it did not say.</summary>
    public long TotalLength { get; private set; }

    public object? UserData { get; private set; }

    public static DownloadStartEventArgs Create(int serialId, string downloadPath, string downloadUri, long totalLength, object? userData)
    {
        var e = ReferencePool.Acquire<DownloadStartEventArgs>();
        (e.SerialId, e.DownloadPath, e.DownloadUri, e.TotalLength, e.UserData) = (serialId, downloadPath, downloadUri, totalLength, userData);
        return e;
    }

    /// <summary>
    /// TotalLength goes back to 0, not to -1; Create assigns every property, so a reused record
    /// carries nothing over.
    /// </summary>
    public override void Clear() => (SerialId, DownloadPath, DownloadUri, TotalLength, UserData) = (0, string.Empty, string.Empty, 0, null);
}
