/*
 * Carries the details of a failed download in a pooled object, which Create fills and Clear
 * empties before another failure can reuse it.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Download;

/// <summary>A download failed; a file already at its path was left untouched.</summary>
public sealed class DownloadFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<DownloadFailureEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string DownloadPath { get; private set; } = string.Empty;

    public string DownloadUri { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    /// <summary>
    /// The tuple assignment pairs values by position: path, address and message are all strings, so
    /// swapping two of them would compile and report them wrongly.
    /// </summary>
    public static DownloadFailureEventArgs Create(int serialId, string downloadPath, string downloadUri, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<DownloadFailureEventArgs>();
        (e.SerialId, e.DownloadPath, e.DownloadUri, e.ErrorMessage, e.UserData) = (serialId, downloadPath, downloadUri, errorMessage, userData);
        return e;
    }

    /// <summary>
    /// Pairs by position as Create does; the final null lets go of the caller's object.
    /// </summary>
    public override void Clear() => (SerialId, DownloadPath, DownloadUri, ErrorMessage, UserData) = (0, string.Empty, string.Empty, string.Empty, null);
}
