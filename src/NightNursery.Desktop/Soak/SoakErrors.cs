using System.Text;

namespace NightNursery.Desktop.Soak;

/// <summary>The error lines the game processes wrote, counted by message, and the failures among them that no frame caught.</summary>
public sealed class SoakErrors
{
    private static readonly string[] OffFrameMarks = ["outside the frame", "A background task failed", "could not recover from"];

    private readonly object _lock = new();
    private readonly Dictionary<string, int> _byMessage = new(StringComparer.Ordinal);

    public int Count { get; private set; }

    public int OffFrameFailures { get; private set; }

    /// <summary>One line of a game process's standard error; called from the threads that read them.</summary>
    public void Add(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (!line.StartsWith("[error]", StringComparison.Ordinal))
        {
            return;
        }

        lock (_lock)
        {
            Count++;
            OffFrameFailures += OffFrameMarks.Any(m => line.Contains(m, StringComparison.Ordinal)) ? 1 : 0;
            var key = line.Length > 140 ? line[..140] : line;
            _byMessage[key] = _byMessage.GetValueOrDefault(key) + 1;
        }
    }

    /// <summary>The most frequent error lines, for the report.</summary>
    public string Describe()
    {
        lock (_lock)
        {
            var text = new StringBuilder();
            foreach (var (message, count) in _byMessage.OrderByDescending(p => p.Value).Take(12))
            {
                text.Append("  ").Append(count).Append(" x ").Append(message).Append('\n');
            }

            return text.Length == 0 ? string.Empty : "soak error lines by message:\n" + text;
        }
    }
}
