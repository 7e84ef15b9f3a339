/*
 * Collects entries that Log.Write hands to the innermost open capture, which passes them outward
 * through Add, so an outer capture also holds the lines of those nested in it.
 */
namespace Engine.Diagnostics;

/// <summary>The lines logged in one async flow while the capture is open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];
    private readonly LogCapture? _outer;
    private readonly Action<LogCapture?> _restore;

    internal LogCapture(LogCapture? outer, Action<LogCapture?> restore)
    {
        _outer = outer;
        _restore = restore;
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                // Copied under the lock, so a caller can enumerate the result while other threads
                // keep logging.
                return _entries.ToArray();
            }
        }
    }

    public IEnumerable<string> Messages(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Contains(LogLevel level, string fragment) => Messages(level).Any(m => m.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Nested captures must close innermost first, since this reinstates the outer one
    /// unconditionally.
    /// </summary>
    public void Dispose() => _restore(_outer);

    internal void Add(LogEntry entry)
    {
        lock (_entries)
        {
            _entries.Add(entry);
        }

        _outer?.Add(entry);
    }
}
