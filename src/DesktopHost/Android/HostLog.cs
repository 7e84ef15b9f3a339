using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace DesktopHost.Android;

/// <summary>
/// Every call into the host and every message back, kept for the operations inspector and, when a
/// file is given, written as one JSON object a line as it happens, so a run that is cut short keeps
/// what it did.
/// </summary>
public sealed class HostLog : IDisposable
{
    /// <summary>The newest entries kept in memory; the file keeps all of them.</summary>
    public const int Capacity = 2000;

    private readonly List<HostLogEntry> _entries = [];
    private readonly StreamWriter? _file;

    public HostLog(string? filePath = null)
    {
        if (filePath is not null)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            _file = new StreamWriter(filePath, append: false, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
        }
    }

    /// <summary>Raised for each new entry (the inspector's live view).</summary>
    public event Action<HostLogEntry>? Added;

    public IReadOnlyList<HostLogEntry> Entries => _entries;

    public void Add(HostLogEntry entry)
    {
        if (_entries.Count == Capacity)
        {
            _entries.RemoveAt(0);
        }

        _entries.Add(entry);
        _file?.WriteLine(ToJsonLine(entry));
        Added?.Invoke(entry);
    }

    /// <summary>{"t", "real", "call", "args", "result"} for a call; {"t", "real", "message", "payload"} for a message.</summary>
    public static string ToJsonLine(HostLogEntry entry)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("t", Math.Round(entry.GameSeconds, 4));
            json.WriteNumber("real", Math.Round(entry.RealSeconds, 4));
            if (entry.IsMessage)
            {
                json.WriteString("message", entry.Name);
                json.WriteString("payload", entry.Payload);
            }
            else
            {
                json.WriteString("call", entry.Name);
                json.WritePropertyName("args");
                json.WriteStartArray();
                foreach (var argument in entry.Arguments)
                {
                    WriteValue(json, argument);
                }

                json.WriteEndArray();
                json.WritePropertyName("result");
                WriteValue(json, entry.Result);
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void Dispose() => _file?.Dispose();

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool b:
                json.WriteBooleanValue(b);
                break;
            case int i:
                json.WriteNumberValue(i);
                break;
            case float f when float.IsFinite(f):
                json.WriteNumberValue(f);
                break;
            default:
                json.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
