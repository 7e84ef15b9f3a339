using Engine.Core;

namespace DesktopHost.SwitchServer;

/// <summary>
/// The last requests the stand-in saw, newest last. Kestrel answers on pool threads while the game
/// reads on its main thread, so every access takes the lock; the log keeps a fixed number of
/// entries so a long session or a load test cannot grow it without bound.
/// </summary>
public sealed class SwitchRequestLog(IClock clock, int capacity)
{
    private readonly Queue<SwitchServerRequest> _entries = new();
    private readonly object _gate = new();
    private readonly double _start = clock.Seconds;
    private long _sequence;

    /// <summary>Raised on the server's thread after an entry is added; marshal before touching the game.</summary>
    public event Action<SwitchServerRequest>? Logged;

    public int Capacity { get; } = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "The log keeps at least one entry.");

    /// <summary>Requests seen since the start, including those the log no longer keeps.</summary>
    public long TotalCount
    {
        get
        {
            lock (_gate)
            {
                return _sequence;
            }
        }
    }

    public SwitchServerRequest Add(string method, string path, string query, int statusCode)
    {
        SwitchServerRequest entry;
        lock (_gate)
        {
            entry = new SwitchServerRequest(++_sequence, clock.Seconds - _start, method, path, query, statusCode);
            if (_entries.Count == Capacity)
            {
                _entries.Dequeue();
            }

            _entries.Enqueue(entry);
        }

        Logged?.Invoke(entry);
        return entry;
    }

    public IReadOnlyList<SwitchServerRequest> Snapshot()
    {
        lock (_gate)
        {
            return [.. _entries];
        }
    }
}
