/*
 * Reports the running byte count of a download. ReportStartAndLength fires it only when the count
 * differs from the last reported one, so chunks that arrive between two updates merge into one
 * event. Create fills a pooled record, which the event manager gives back after delivery.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Download;

/// <summary>More bytes of a download have arrived (raised at most once per framework update).</summary>
public sealed class DownloadUpdateEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<DownloadUpdateEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string DownloadPath { get; private set; } = string.Empty;

    public string DownloadUri { get; private set; } = string.Empty;

    public long CurrentLength { get; private set; }

    /// <summary>
    /// Is -1 when the server announced no size, so a handler must check it before working out a
    /// fraction.
    /// </summary>
    public long TotalLength { get; private set; }

    public object? UserData { get; private set; }

    public static DownloadUpdateEventArgs Create(int serialId, string downloadPath, string downloadUri, long currentLength, long totalLength, object? userData)
    {
        var e = ReferencePool.Acquire<DownloadUpdateEventArgs>();
        (e.SerialId, e.DownloadPath, e.DownloadUri, e.CurrentLength, e.TotalLength, e.UserData) = (serialId, downloadPath, downloadUri, currentLength, totalLength, userData);
        return e;
    }

    public override void Clear() => (SerialId, DownloadPath, DownloadUri, CurrentLength, TotalLength, UserData) = (0, string.Empty, string.Empty, 0, 0, null);
}
