using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace TarvoloGame;

/// <summary>
/// The keys the switch server and the game share to scramble texts: the alphabet shift of
/// <see cref="Base64ShiftUtil"/> and the key text of <see cref="XORUtil"/>.
/// </summary>
/// <remarks>
/// <para>
/// These are build settings, not secrets: anything shipped inside a client can be read out of it,
/// so they only keep casual eyes off the document. Keeping them in one settings record instead of
/// constants in the codec lets the server stand-in and the game run with the same values and lets a
/// build change them without touching code.
/// </para>
/// <para>
/// Later sources win: the defaults below, then the settings file, then the environment.
/// The settings file is JSON, <c>{ "ShiftKey": 23, "XorKey": "..." }</c>, either key optional; it is
/// the file named by <see cref="FileVariable"/>, otherwise <see cref="FileName"/> beside the binaries
/// when that exists. The environment variables <see cref="ShiftKeyVariable"/> and
/// <see cref="XorKeyVariable"/> override single values.
/// </para>
/// <para>
/// An unusable source is reported in the log and skipped, keeping the values before it: a badly
/// configured machine still starts, and the log says why its switch answers no longer decode.
/// </para>
/// </remarks>
public sealed record CodecKeys
{
    public const int DefaultShiftKey = 23;

    /// <summary>Fifteen UTF-16 code units: thirteen Latin letters and two ideographs.</summary>
    public const string DefaultXorKey = "QmTvRkLpWzHsD星辰";

    public const string FileVariable = "NIGHTNURSERY_CODEC_KEYS_FILE";
    public const string ShiftKeyVariable = "NIGHTNURSERY_SHIFT_KEY";
    public const string XorKeyVariable = "NIGHTNURSERY_XOR_KEY";
    public const string FileName = "codec-keys.json";

    private static readonly Lazy<CodecKeys> s_current = new(LoadFromProcess);

    /// <exception cref="ArgumentOutOfRangeException">The shift is outside 1 to 63 (0 and 64 would not scramble).</exception>
    /// <exception cref="ArgumentException">The XOR key is empty.</exception>
    public CodecKeys(int shiftKey, string xorKey)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(shiftKey, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(shiftKey, 63);
        ArgumentException.ThrowIfNullOrEmpty(xorKey);
        ShiftKey = shiftKey;
        XorKey = xorKey;
    }

    public static CodecKeys Default { get; } = new(DefaultShiftKey, DefaultXorKey);

    /// <summary>The keys of this process, read from its settings file and environment on first use.</summary>
    public static CodecKeys Current => s_current.Value;

    /// <summary>Alphabet shift of the scrambled Base64, 1 to 63.</summary>
    public int ShiftKey { get; }

    /// <summary>Key text of the XOR scrambler, never empty.</summary>
    public string XorKey { get; }

    public static CodecKeys LoadFromProcess() =>
        Load(Environment.GetEnvironmentVariable, Path.Combine(AppContext.BaseDirectory, FileName));

    /// <param name="environment">Reads one environment variable; null when it is not set.</param>
    /// <param name="defaultFilePath">The settings file used when the environment names none; it may be absent.</param>
    public static CodecKeys Load(Func<string, string?> environment, string defaultFilePath)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var keys = Default;
        var namedFile = environment(FileVariable);
        if (!string.IsNullOrEmpty(namedFile))
        {
            keys = ApplyFile(keys, namedFile);
        }
        else if (File.Exists(defaultFilePath))
        {
            keys = ApplyFile(keys, defaultFilePath);
        }

        var shift = environment(ShiftKeyVariable);
        if (shift is not null)
        {
            keys = WithShift(keys, shift, ShiftKeyVariable);
        }

        var xor = environment(XorKeyVariable);
        if (xor is not null)
        {
            keys = WithXorKey(keys, xor, XorKeyVariable);
        }

        return keys;
    }

    private static CodecKeys ApplyFile(CodecKeys keys, string path)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { MaxDepth = 4 });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"codec keys: cannot read {path}: {e.Message}; keeping the previous keys");
            return keys;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"codec keys: {path} is not a JSON object; keeping the previous keys");
                return keys;
            }

            if (root.TryGetProperty("ShiftKey", out var shift))
            {
                keys = WithShift(keys, shift.ValueKind == JsonValueKind.Number ? shift.GetRawText() : shift.ToString(), path);
            }

            if (root.TryGetProperty("XorKey", out var xor))
            {
                keys = xor.ValueKind == JsonValueKind.String
                    ? WithXorKey(keys, xor.GetString()!, path)
                    : Rejected(keys, path, "XorKey", xor.GetRawText(), "a text");
            }
        }

        return keys;
    }

    private static CodecKeys WithShift(CodecKeys keys, string text, string source) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shift) && shift is >= 1 and <= 63
            ? new CodecKeys(shift, keys.XorKey)
            : Rejected(keys, source, "ShiftKey", text, "a whole number from 1 to 63");

    private static CodecKeys WithXorKey(CodecKeys keys, string text, string source) =>
        text.Length > 0 ? new CodecKeys(keys.ShiftKey, text) : Rejected(keys, source, "XorKey", text, "a text that is not empty");

    private static CodecKeys Rejected(CodecKeys keys, string source, string name, string value, string expected)
    {
        Log.Error($"codec keys: {name} \"{value}\" from {source} is not {expected}; keeping {name} of the previous source");
        return keys;
    }
}
