using System.Text;

namespace Engine.UI;

/// <summary>
/// Splits text into lines: at line feeds (a carriage return, alone or before a line feed, counts
/// as one), and, when a width is given, greedily at the last place a line may end. Lines may end
/// after a run of spaces, which hang past the edge and do not count, and between characters of
/// scripts written without spaces, except before closing or after opening punctuation. A word
/// longer than the width is cut between characters; a line always takes at least one character.
/// </summary>
public static class LineBreaker
{
    private const string ClosingPunctuation = "，。、？！：；）》」』】〕…,.?!:;)]}%";
    private const string OpeningPunctuation = "（《「『【〔([{";

    /// <summary>Replaces <paramref name="lines"/> with the lines of <paramref name="text"/>; no text gives no lines.</summary>
    public static void Break(string text, IFontMetrics metrics, float fontSize, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var start = 0;
        while (true)
        {
            var end = text.AsSpan(start).IndexOfAny('\r', '\n');
            end = end < 0 ? text.Length : start + end;
            BreakParagraph(text, start, end, metrics, fontSize, maxWidth, lines);
            if (end >= text.Length)
            {
                return;
            }

            start = end + (text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n' ? 2 : 1);
        }
    }

    /// <summary>The width of the widest line when nothing wraps.</summary>
    public static float WidestLine(IReadOnlyList<TextLine> lines)
    {
        // By index: a foreach over the interface would box the list's enumerator on every relayout.
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            widest = MathF.Max(widest, lines[i].Width);
        }

        return widest;
    }

    private static void BreakParagraph(string text, int start, int end, IFontMetrics metrics, float fontSize, float maxWidth, List<TextLine> lines)
    {
        var lineStart = start;
        var width = 0f;
        var breakAt = -1;
        var breakContentEnd = -1;
        var breakContentWidth = 0f;
        var breakWidth = 0f;
        var previous = default(Rune);
        var i = start;
        while (i < end)
        {
            var rune = Rune.GetRuneAt(text, i);
            var advance = metrics.Advance(rune, fontSize);
            if (rune.Value == ' ')
            {
                if (i == lineStart || previous.Value != ' ')
                {
                    breakContentEnd = i;
                    breakContentWidth = width;
                }

                width += advance;
                i += rune.Utf16SequenceLength;
                breakAt = i;
                breakWidth = width;
                previous = rune;
                continue;
            }

            if (i > lineStart && previous.Value != ' ' && MayBreakBetween(previous, rune))
            {
                breakAt = i;
                breakContentEnd = i;
                breakContentWidth = width;
                breakWidth = width;
            }

            if (width + advance > maxWidth && i > lineStart)
            {
                if (breakAt > lineStart)
                {
                    lines.Add(new TextLine(lineStart, breakContentEnd - lineStart, breakContentWidth));
                    lineStart = breakAt;
                    width -= breakWidth;
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0f;
                }

                breakAt = -1;
                continue;
            }

            width += advance;
            previous = rune;
            i += rune.Utf16SequenceLength;
        }

        lines.Add(new TextLine(lineStart, end - lineStart, width));
    }

    private static bool MayBreakBetween(Rune before, Rune after)
    {
        if (IsClosing(after) || IsOpening(before))
        {
            return false;
        }

        return IsWide(after) || IsWide(before);
    }

    private static bool IsClosing(Rune rune) => rune.IsBmp && ClosingPunctuation.Contains((char)rune.Value, StringComparison.Ordinal);

    private static bool IsOpening(Rune rune) => rune.IsBmp && OpeningPunctuation.Contains((char)rune.Value, StringComparison.Ordinal);

    /// <summary>Characters of scripts that separate no words with spaces.</summary>
    private static bool IsWide(Rune rune) => rune.Value switch
    {
        >= 0x3000 and <= 0x30FF => true,
        >= 0x3400 and <= 0x4DBF => true,
        >= 0x4E00 and <= 0x9FFF => true,
        >= 0xAC00 and <= 0xD7AF => true,
        >= 0xF900 and <= 0xFAFF => true,
        >= 0xFF00 and <= 0xFFEF => true,
        >= 0x20000 and <= 0x3FFFF => true,
        _ => false,
    };
}
