/*
 * Converts preferences to JSON bytes and back, leaving disk access to the caller. Write emits a
 * one-member object per key; Read parses the bytes and passes each top-level entry to ReadValue.
 * The first unreadable entry fails the whole read, so a caller never receives a partial set. The
 * kind names written in Write must match those ReadValue accepts.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Preferences;

/// <summary>
/// The preference file: one JSON object whose members are the keys, each holding an object with one
/// member named after its kind, e.g. <c>{"SelectedLevel": {"int": 3}, "Volume": {"float": 0.5}}</c>.
/// Floats that JSON cannot hold (NaN, infinities) are written as text.
/// </summary>
internal static class PreferenceFile
{
    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            // Sorting by ordinal key makes the output independent of dictionary order, so equal
            // preferences give equal bytes.
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteNumber("int", value.Int);
                        break;
                    // The guarded case must come first: WriteNumber throws on NaN and infinities,
                    // which fall through to the text case below.
                    case PreferenceKind.Float when float.IsFinite(value.Float):
                        writer.WriteNumber("float", value.Float);
                        break;
                    case PreferenceKind.Float:
                        writer.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString("string", value.Text);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        // Taken only after the writer's block has ended, because disposing the writer flushes its
        // remaining JSON into the buffer.
        return buffer.ToArray();
    }

    /// <summary>Reads the whole file or throws <see cref="InvalidDataException"/> saying what is wrong with it.</summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not valid JSON ({e.Message})", e);
        }

        // Elements are readable only until the document is disposed, so every value is extracted
        // inside this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("the top level is not an object");
            }

            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var entry in root.EnumerateObject())
            {
                // Assigning through the indexer lets the last of two entries with the same key
                // win, where Add would throw.
                values[entry.Name] = ReadValue(entry);
            }

            return values;
        }
    }

    private static PreferenceValue ReadValue(JsonProperty entry)
    {
        // Repeated members count separately, so {"int": 1, "int": 2} is refused, as is an empty
        // object.
        if (entry.Value.ValueKind != JsonValueKind.Object || entry.Value.EnumerateObject().Count() != 1)
        {
            throw new InvalidDataException($"the entry '{entry.Name}' is not an object with one kind");
        }

        var typed = entry.Value.EnumerateObject().First();
        var value = typed.Value;
        // The member name picks the kind and the value must fit it: {"float": 3} reads as 3, while
        // {"int": 3.5} and {"int": 3000000000} fail TryGetInt32 and reach the throwing arm, as
        // does an unknown kind.
        return typed.Name switch
        {
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) => PreferenceValue.Of(number),
            "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var real) => PreferenceValue.Of(real),
            "float" when value.ValueKind == JsonValueKind.String
                && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var special) => PreferenceValue.Of(special),
            "string" when value.ValueKind == JsonValueKind.String => PreferenceValue.Of(value.GetString()!),
            _ => throw new InvalidDataException($"the entry '{entry.Name}' has an unreadable {typed.Name} value"),
        };
    }
}
