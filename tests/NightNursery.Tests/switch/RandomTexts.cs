using System.Text;

namespace NightNursery.Tests.Switch;

/// <summary>Seeded texts that mix what a switch document may carry: ASCII, JSON punctuation, CJK, emoji, controls.</summary>
internal static class RandomTexts
{
    private static readonly string[] Pieces =
    [
        "a", "Z", "7", " ", "\"", "\\", "{", "}", "[", "]", ":", ",", "=", "+", "/", "\n", "\t", "\0",
        "成功", "策略", "半免", "全免", "夜", "é", "ß", "€", "😀", "👶🏻", "🍼", "\U0001F9F8",
    ];

    public static string Next(Random random, int maxPieces)
    {
        var text = new StringBuilder();
        var count = random.Next(1, maxPieces + 1);
        for (var i = 0; i < count; i++)
        {
            text.Append(Pieces[random.Next(Pieces.Length)]);
        }

        return text.ToString();
    }
}
