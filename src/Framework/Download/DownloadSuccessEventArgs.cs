/*
 * Tells subscribers that the finished file was moved to DownloadPath. ReportFinished fires it for
 * a task without an error, after any start and length events still owed. The record is pooled:
 * Create fills it and the event manager releases it after delivery.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Download;

/// <summary>A download is complete and its file is in place.</summary>
public sealed class DownloadSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<DownloadSuccessEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string DownloadPath { get; private set; } = string.Empty;

    public string DownloadUri { get; private set; } = string.Empty;

    /// <summary>
    /// Bytes the transfer counted while writing, not the size announced by the server.
    /// </summary>
    public long CurrentLength { get; private set; }

    public object? UserData { get; private set; }

    public static DownloadSuccessEventArgs Create(int serialId, string downloadPath, string downloadUri, long currentLength, object? userData)
    {
        var e = ReferencePool.Acquire<DownloadSuccessEventArgs>();
        (e.SerialId, e.DownloadPath, e.DownloadUri, e.CurrentLength, e.UserData) = (serialId, downloadPath, downloadUri, currentLength, userData);
        return e;
    }

    public override void Clear() => (SerialId, DownloadPath, DownloadUri, CurrentLength, UserData) = (0, string.Empty, string.Empty, 0, null);
}
