using System.Text;

namespace DesktopHost.SwitchServer;

/// <summary>
/// The server's side of the switch document's wire format: standard Base64 of the UTF-8 text with
/// every alphabet character rotated forward by the shared shift, padding left alone. The game only
/// ever unscrambles; it keeps its own decoder, and tests hold the two against each other, so a
/// change on either side shows up as a failing round trip rather than as silent white users.
/// </summary>
public static class ShiftScrambler
{
    public const int DefaultShiftKey = 23;

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    /// <exception cref="ArgumentOutOfRangeException">The shift is outside 1 to 63.</exception>
    public static string Scramble(string text, int shiftKey)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfLessThan(shiftKey, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(shiftKey, 63);
        var base64 = Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
        return string.Create(base64.Length, (base64, shiftKey), static (output, state) =>
        {
            for (var i = 0; i < output.Length; i++)
            {
                var c = state.base64[i];
                var index = Alphabet.IndexOf(c, StringComparison.Ordinal);
                output[i] = index < 0 ? c : Alphabet[(index + state.shiftKey) % Alphabet.Length];
            }
        });
    }
}
