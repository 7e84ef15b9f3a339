using System.Diagnostics.CodeAnalysis;

namespace TarvoloGame;

/// <summary>
/// A symmetric text scrambler: each UTF-16 code unit is XORed with the key's code unit at the same
/// position modulo the key length, so scrambling twice gives the text back. Nothing is exchanged
/// this way yet; it shares its key setting with the server so that it can be. The output can hold
/// any code unit, lone surrogates included, so it is for memory and UTF-16 storage, not for UTF-8.
/// </summary>
public static class XORUtil
{
    /// <summary>When false both directions return their input unchanged.</summary>
    public static bool enable { get; set; } = true;

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Encrypt(string? text) => Apply(text, CodecKeys.Current);

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Encrypt(string? text, CodecKeys keys) => Apply(text, keys);

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Decrypt(string? text) => Apply(text, CodecKeys.Current);

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Decrypt(string? text, CodecKeys keys) => Apply(text, keys);

    [return: NotNullIfNotNull(nameof(text))]
    private static string? Apply(string? text, CodecKeys keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (!enable || string.IsNullOrEmpty(text))
        {
            return text;
        }

        return string.Create(text.Length, (text, key: keys.XorKey), static (output, state) =>
        {
            for (var i = 0; i < output.Length; i++)
            {
                output[i] = (char)(state.text[i] ^ state.key[i % state.key.Length]);
            }
        });
    }
}
