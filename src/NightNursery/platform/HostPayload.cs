using Engine.Diagnostics;

namespace TarvoloGame;

/// <summary>
/// Reads the one text a host message carries. Labels and ids are short; a text far longer than any
/// of them is a broken host, so it is refused with one log line that shows only its start.
/// </summary>
internal static class HostPayload
{
    /// <summary>Longer than any reward label, payment or share id a host hands back.</summary>
    public const int MaxIdLength = 1024;

    private const int PreviewLength = 48;

    /// <summary>Whether the text can stand as a label or id: empty ones are dropped silently, oversized ones with a warning.</summary>
    public static bool IsUsableId(string method, string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return false;
        }

        if (id.Length > MaxIdLength)
        {
            Log.Warning($"Host message {method}: a text of {id.Length} characters is no label or id; ignored: {Preview(id)}");
            return false;
        }

        return true;
    }

    /// <summary>"True" or "False" in any letter case, blanks around ignored; anything else is false and logged once.</summary>
    public static bool ReadBool(string method, string? text)
    {
        if (bool.TryParse(text, out var value))
        {
            return value;
        }

        Log.Warning($"Host message {method}: {Preview(text)} is not True or False; read as False.");
        return false;
    }

    public static string Preview(string? text) => text switch
    {
        null => "(null)",
        { Length: > PreviewLength } => $"\"{text[..PreviewLength]}…\"",
        _ => $"\"{text}\"",
    };
}
