using Framework.Network;

namespace Framework.Download;

/// <summary>One queued or running download; the counters are written by the transfer, read by the updates.</summary>
internal sealed class DownloadTask(int serialId, string downloadPath, string downloadUri, int priority, object? userData)
    : HttpTask(serialId, priority)
{
    private long _currentLength;
    private long _totalLength = -1;
    private int _started;

    public string DownloadPath { get; } = downloadPath;

    public string DownloadUri { get; } = downloadUri;

    public object? UserData { get; } = userData;

    public long CurrentLength
    {
        get => Interlocked.Read(ref _currentLength);
        set => Interlocked.Exchange(ref _currentLength, value);
    }

    public long TotalLength
    {
        get => Interlocked.Read(ref _totalLength);
        set => Interlocked.Exchange(ref _totalLength, value);
    }

    /// <summary>The response headers arrived.</summary>
    public bool HasStarted
    {
        get => Volatile.Read(ref _started) != 0;
        set => Volatile.Write(ref _started, value ? 1 : 0);
    }

    public bool StartReported { get; set; }

    public long ReportedLength { get; set; }

    /// <summary>Real seconds of updates since bytes last arrived.</summary>
    public float IdleSeconds { get; set; }

}
