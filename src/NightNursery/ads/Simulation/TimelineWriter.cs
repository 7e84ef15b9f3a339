/*
 * Turns timeline entries into JSON lines, one object per entry, on a writer the caller owns and
 * that is not flushed or closed here. Write serialises each entry into a reused memory buffer and
 * copies it out as text, while WriteEntry picks the event or the call layout. The WriteOrNull
 * overloads keep a field's name in the output even when it has no value.
 */
using System.Text;
using System.Text.Json;

namespace TarvoloGame;

/// <summary>Writes a timeline as one JSON object a line, every field of a call present (null where it does not apply).</summary>
public static class TimelineWriter
{
    public static void Write(IEnumerable<TimelineEntry> timeline, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ArgumentNullException.ThrowIfNull(output);
        var buffer = new MemoryStream();
        foreach (var entry in timeline)
        {
            buffer.SetLength(0);
            // Disposing the JSON writer flushes it into the buffer, so the block must end before
            // the buffer is read.
            using (var json = new Utf8JsonWriter(buffer))
            {
                WriteEntry(json, entry);
            }

            // GetBuffer returns the whole backing array, which may hold bytes of a longer earlier
            // entry; the length limits the text to this one.
            output.WriteLine(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        }
    }

    private static void WriteEntry(Utf8JsonWriter json, TimelineEntry entry)
    {
        json.WriteStartObject();
        json.WriteNumber("t", Math.Round(entry.Time, 3));
        json.WriteNumber("real", Math.Round(entry.Real, 3));
        // An entry with an event name is written as an event, even if call fields are set too.
        if (entry.Event is { } name)
        {
            json.WriteString("event", name);
            WriteOrNull(json, "value", entry.Value);
        }
        else
        {
            WriteOrNull(json, "machine", entry.Machine);
            json.WriteString("call", entry.Call);
            json.WriteString("strategy", entry.Strategy.ToString());
            WriteOrNull(json, "ad", entry.Ad?.ToString());
            WriteOrNull(json, "sub", entry.Sub?.ToString());
            WriteOrNull(json, "clickable", entry.Clickable);
            WriteOrNull(json, "limit", entry.Limit);
            WriteOrNull(json, "force", entry.Force);
            WriteOrNull(json, "label", entry.Label);
        }

        json.WriteEndObject();
    }

    private static void WriteOrNull(Utf8JsonWriter json, string name, string? value)
    {
        if (value is null)
        {
            json.WriteNull(name);
        }
        else
        {
            json.WriteString(name, value);
        }
    }

    private static void WriteOrNull(Utf8JsonWriter json, string name, bool? value)
    {
        // A false flag is written as false; only a missing one becomes null.
        if (value is { } flag)
        {
            json.WriteBoolean(name, flag);
        }
        else
        {
            json.WriteNull(name);
        }
    }
}
