using System.Diagnostics.CodeAnalysis;
using System.Text;
using Engine.Diagnostics;

namespace TarvoloGame;

/// <summary>
/// The scrambling the switch server wraps its document in: standard Base64 of the UTF-8 text, each
/// alphabet character rotated forward by the shared shift key, padding left alone.
/// </summary>
/// <remarks>
/// Neither direction ever throws on bad text: a failure is logged and the input comes back unchanged,
/// so an answer the server sent unscrambled still reaches the JSON reader.
/// </remarks>
public static class Base64ShiftUtil
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    // Strict both ways: a lone surrogate must not be silently replaced while scrambling, and bytes
    // that are not UTF-8 after unscrambling mean the text was never ours.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>When false both directions return their input unchanged.</summary>
    public static bool s_Enable { get; set; } = true;

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Encrypt(string? text) => Encrypt(text, CodecKeys.Current);

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Encrypt(string? text, CodecKeys keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (!s_Enable || string.IsNullOrEmpty(text))
        {
            return text;
        }

        try
        {
            return Rotate(Convert.ToBase64String(StrictUtf8.GetBytes(text)), keys.ShiftKey);
        }
        catch (EncoderFallbackException e)
        {
            Log.Error("Encrypt error: " + e.Message);
            return text;
        }
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Decrypt(string? text) => Decrypt(text, CodecKeys.Current);

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Decrypt(string? text, CodecKeys keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (!s_Enable || string.IsNullOrEmpty(text))
        {
            return text;
        }

        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(Rotate(text, Alphabet.Length - keys.ShiftKey));
        }
        catch (FormatException e)
        {
            Log.Error("Decrypt Base64 error: " + e.Message);
            return text;
        }

        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            Log.Error("Decrypt error: " + e.Message);
            return text;
        }
    }

    private static string Rotate(string text, int shift) =>
        string.Create(text.Length, (text, shift), static (output, state) =>
        {
            for (var i = 0; i < output.Length; i++)
            {
                var c = state.text[i];
                var index = AlphabetIndex(c);
                output[i] = index < 0 ? c : Alphabet[(index + state.shift) % Alphabet.Length];
            }
        });

    private static int AlphabetIndex(char c) => c switch
    {
        >= 'A' and <= 'Z' => c - 'A',
        >= 'a' and <= 'z' => c - 'a' + 26,
        >= '0' and <= '9' => c - '0' + 52,
        '+' => 62,
        '/' => 63,
        _ => -1,
    };
}
