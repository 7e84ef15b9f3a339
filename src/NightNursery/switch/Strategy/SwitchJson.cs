using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace TarvoloPCC.Strategy;

/// <summary>
/// How every switch text is read: member names exactly as the server writes them, unknown keys
/// skipped, absent keys left at the records' construction defaults. The limits keep a hostile or
/// broken answer from costing more than a glance: a real document is a few kilobytes and five
/// levels deep.
/// </summary>
public static class SwitchJson
{
    /// <summary>Longest text, in characters (or bytes for a raw body), that is decoded or parsed.</summary>
    public const int MaxTextLength = 1024 * 1024;

    /// <summary>Deepest nesting of objects and arrays accepted, unknown keys' values included.</summary>
    public const int MaxDepth = 32;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Reads <paramref name="json"/> as a <typeparamref name="T"/>; null for the JSON literal null.</summary>
    /// <exception cref="JsonException">The text is too long, not JSON, too deep or does not fit the record.</exception>
    public static T? Deserialize<T>(string json)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(json);
        if (json.Length > MaxTextLength)
        {
            throw new JsonException($"文本过长: {json.Length} 字符, 上限 {MaxTextLength}");
        }

        // Transcoded here rather than by the serializer, which reports a lone surrogate as an
        // argument fault instead of as text that is not JSON.
        byte[] utf8;
        try
        {
            utf8 = StrictUtf8.GetBytes(json);
        }
        catch (EncoderFallbackException e)
        {
            throw new JsonException("文本含有无效字符: " + e.Message, e);
        }

        return JsonSerializer.Deserialize<T>(utf8, Options);
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = false,
            PropertyNamingPolicy = null,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            NumberHandling = JsonNumberHandling.Strict,
            ReadCommentHandling = JsonCommentHandling.Disallow,
            AllowTrailingCommas = false,
            MaxDepth = MaxDepth,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return options;
    }
}
