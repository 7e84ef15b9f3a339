using System.Text;
using System.Text.Json;
using Engine.Core;

namespace DesktopHost.SwitchServer;

/// <summary>
/// The last requests the stand-in saw, newest last, and with a file given every one of them as a
/// JSON line as it happens. Kestrel answers on pool threads while the game reads on its main thread,
/// so every access takes the lock; memory keeps a fixed number of entries so a long session or a
/// load test cannot grow it without bound.
/// </summary>
public sealed class SwitchRequestLog : IDisposable
{
    private static readonly JsonSerializerOptions LineJson = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private readonly Queue<SwitchServerRequest> _entries = new();
    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly double _start;
    private readonly StreamWriter? _file;
    private long _sequence;

    /// <param name="filePath">Where to write the JSON lines; a file that cannot be written is reported in <see cref="FileProblem"/> and left out.</param>
    public SwitchRequestLog(IClock clock, int capacity, string? filePath = null)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _clock = clock;
        _start = clock.Seconds;
        Capacity = capacity;
        if (filePath is null)
        {
            return;
        }

        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            _file = new StreamWriter(filePath, append: false, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            FileProblem = $"the request log file '{filePath}' cannot be written: {e.Message}";
        }
    }

    /// <summary>Raised on the server's thread after an entry is added; marshal before touching the game.</summary>
    public event Action<SwitchServerRequest>? Logged;

    public int Capacity { get; }

    /// <summary>Why the log file asked for is not written; null when it is, or none was asked for.</summary>
    public string? FileProblem { get; }

    /// <summary>Requests seen since the start, including those memory no longer keeps.</summary>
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
            entry = new SwitchServerRequest(++_sequence, _clock.Seconds - _start, method, path, query, statusCode);
            if (_entries.Count == Capacity)
            {
                _entries.Dequeue();
            }

            _entries.Enqueue(entry);
            _file?.WriteLine(JsonSerializer.Serialize(entry, LineJson));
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

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
        }
    }
}
