/*
 * Checks and converts single JSON values for the rest of the reader, so that callers receive
 * either a usable value or a LevelFileException. Each method takes the value together with its
 * path, which Join and Array build up piece by piece, as in "items[2].onAction[0].do". Required
 * and Optional fetch a property, and the others check its kind and range. Apart from Id, which
 * records what it reads in _ids, they leave the reader's state alone.
 */
using System.Numerics;
using System.Text.Json;

namespace TarvoloGame;

// The primitive readers: each one names the exact place of a value it refuses.
public sealed partial class LevelFileReader
{
    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions and the compiler sees the path end there.
    /// </summary>
    private LevelFileException Fault(string place, string reason) => new(_file, place, reason);

    /// <summary>
    /// An explicit null counts as missing. The parent must already be known to be an object, since
    /// TryGetProperty throws its own exception on other kinds; callers run Object first.
    /// </summary>
    private JsonElement Required(JsonElement parent, string parentPlace, string name)
    {
        if (parent.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null)
        {
            return value;
        }

        throw Fault(Join(parentPlace, name), "missing");
    }

    private static JsonElement? Optional(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    private JsonElement Object(JsonElement value, string place) =>
        value.ValueKind == JsonValueKind.Object ? value : throw Fault(place, "expected an object");

    /// <summary>
    /// Being an iterator, it checks nothing until it is enumerated, so a caller that never walks
    /// the result never sees the "expected a list" fault. A null value yields no elements.
    /// </summary>
    private IEnumerable<(JsonElement Value, string Place)> Array(JsonElement? value, string place)
    {
        if (value is null)
        {
            yield break;
        }

        if (value.Value.ValueKind != JsonValueKind.Array)
        {
            throw Fault(place, "expected a list");
        }

        var index = 0;
        foreach (var element in value.Value.EnumerateArray())
        {
            yield return (element, $"{place}[{index++}]");
        }
    }

    private string Text(JsonElement value, string place)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            throw Fault(place, "expected a text");
        }

        var text = value.GetString()!;
        // Trimming only serves the test for blank text; the text is returned with its outer
        // spaces, which then count when names are compared.
        return text.Trim().Length > 0 ? text : throw Fault(place, "is empty");
    }

    private float Number(JsonElement value, string place, float min, float max)
    {
        // The finite test refuses numbers too large for a float, such as 1e60, which can otherwise
        // parse as infinity.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
        {
            throw Fault(place, "expected a number");
        }

        // Both bounds are allowed.
        return number >= min && number <= max ? number : throw Fault(place, $"{number} is outside {min} to {max}");
    }

    private bool Flag(JsonElement parent, string parentPlace, string name)
    {
        var value = Optional(parent, name);
        if (value is null)
        {
            return false;
        }

        return value.Value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fault(Join(parentPlace, name), "expected true or false"),
        };
    }

    /// <summary>
    /// The limit applies to each axis by itself, both ways: with 50, [50, 0, -50] passes and [0,
    /// 51, 0] faults at "[1]".
    /// </summary>
    private Vector3 Vector(JsonElement value, string place, float limit)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
        {
            throw Fault(place, "expected three numbers [x, y, z]");
        }

        return new Vector3(
            Number(value[0], place + "[0]", -limit, limit),
            Number(value[1], place + "[1]", -limit, limit),
            Number(value[2], place + "[2]", -limit, limit));
    }

    private LevelText Texts(JsonElement value, string place)
    {
        Object(value, place);
        return new LevelText(Text(Required(value, place, "en"), Join(place, "en")), Text(Required(value, place, "zh"), Join(place, "zh")));
    }

    private TEnum Name<TEnum>(JsonElement value, string place)
        where TEnum : struct, Enum
    {
        var name = Text(value, place);
        // Exact names only: a number or a differently spelled name in a file is a mistake, not a kind.
        return Enum.GetNames<TEnum>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<TEnum>(name)
            : throw Fault(place, $"unknown {typeof(TEnum).Name} \"{name}\"");
    }

    private string Id(JsonElement parent, string parentPlace)
    {
        var place = Join(parentPlace, "id");
        var id = Text(Required(parent, parentPlace, "id"), place);
        // Add both tests and registers the id. Items, drop places and triggers share the one set,
        // so an item and a trigger cannot have the same id either.
        return _ids.Add(id) ? id : throw Fault(place, $"\"{id}\" is used twice");
    }

    /// <summary>
    /// Properties of the root have an empty parent and so get no leading dot: "title", not
    /// ".title".
    /// </summary>
    private static string Join(string parent, string name) => parent.Length == 0 ? name : $"{parent}.{name}";
}
