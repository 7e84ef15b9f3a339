/*
 * Reads the source in one forward pass with a single cursor, _position, that all the scanning
 * methods share and advance. Extract starts ScanCode, which skips comments and hands quotes to
 * ScanCharacter or TryScanString, and the latter chooses ScanRaw or ScanQuoted. ScanQuoted calls
 * ScanCode again for each interpolation hole, so the two recurse as deep as the strings nest. A
 * construct that is never closed runs to the end of the source or, for ordinary quotes, to the end
 * of the line.
 */
using System.Globalization;
using System.Text;

namespace NightNursery.Tests.Fonts;

/// <summary>
/// Pulls the string and character literals out of C# source with their escapes decoded, skipping
/// comments, so the font check sees what the game can put on screen and nothing a comment says.
/// Interpolated strings give their text parts; literals inside their holes are found on their own.
/// </summary>
internal sealed class CSharpStringLiterals
{
    private readonly string _source;
    private readonly List<string> _literals = [];
    /// <summary>
    /// May step past the end, as the closing character is skipped even when it is absent; this is
    /// why AtEnd tests with &gt;= and At checks its bounds.
    /// </summary>
    private int _position;

    private CSharpStringLiterals(string source) => _source = source;

    public static IReadOnlyList<string> Extract(string source)
    {
        var scanner = new CSharpStringLiterals(source);
        scanner.ScanCode(insideHole: false);
        return scanner._literals;
    }

    /// <summary>
    /// Gives a NUL beyond the end, which matches none of the characters looked for, so callers can
    /// look ahead without a length check.
    /// </summary>
    private char At(int offset) => _position + offset < _source.Length ? _source[_position + offset] : '\0';

    private bool AtEnd => _position >= _source.Length;

    /// <summary>Ordinary code; inside an interpolation hole it stops at the brace that closes the hole.</summary>
    private void ScanCode(bool insideHole)
    {
        // Counts braces opened by the code inside the hole, such as an object initializer, so that
        // only the unmatched one ends it.
        var depth = 0;
        while (!AtEnd)
        {
            var c = At(0);
            if (c == '/' && At(1) == '/')
            {
                SkipPast("\n");
            }
            else if (c == '/' && At(1) == '*')
            {
                _position += 2;
                SkipPast("*/");
            }
            else if (c == '\'')
            {
                // Character literals are consumed whole, otherwise the quote in '"' would open a
                // string.
                ScanCharacter();
            }
            else if ((c is '"' or '$' or '@') && TryScanString())
            {
                continue;
            }
            else if (insideHole && c == '{')
            {
                depth++;
                _position++;
            }
            else if (insideHole && c == '}')
            {
                if (depth == 0)
                {
                    // The cursor stays on the closing brace; ScanQuoted steps over it.
                    return;
                }

                depth--;
                _position++;
            }
            else
            {
                _position++;
            }
        }
    }

    private void SkipPast(string terminator)
    {
        var found = _source.IndexOf(terminator, _position, StringComparison.Ordinal);
        _position = found < 0 ? _source.Length : found + terminator.Length;
    }

    private void ScanCharacter()
    {
        _position++;
        var text = new StringBuilder();
        // Stopping at the line end keeps a stray apostrophe, for example in a preprocessor line,
        // from swallowing the code after it.
        while (!AtEnd && At(0) != '\'' && At(0) != '\n')
        {
            if (At(0) == '\\')
            {
                ReadEscape(text);
            }
            else
            {
                text.Append(At(0));
                _position++;
            }
        }

        _position++;
        _literals.Add(text.ToString());
    }

    /// <summary>Reads a string whose prefix ($, @, $$...) starts here; false when the prefix is no string at all.</summary>
    private bool TryScanString()
    {
        var start = _position;
        var dollars = 0;
        var verbatim = false;
        while (At(0) is '$' or '@')
        {
            dollars += At(0) == '$' ? 1 : 0;
            verbatim |= At(0) == '@';
            _position++;
        }

        if (At(0) != '"')
        {
            _position = start;
            return false;
        }

        var quotes = 0;
        while (At(quotes) == '"')
        {
            quotes++;
        }

        if (quotes >= 3)
        {
            ScanRaw(quotes);
        }
        else
        {
            // Only the opening quote is skipped, so "" closes at once and gives an empty literal.
            _position++;
            ScanQuoted(interpolated: dollars > 0, verbatim);
        }

        return true;
    }

    /// <summary>Raw strings keep their holes in the text: the check then sees a little more, never less.</summary>
    private void ScanRaw(int quotes)
    {
        _position += quotes;
        // The closing run has as many quotes as the opening one, so a shorter run inside stays
        // part of the text. Line breaks and indentation are kept too.
        var closing = new string('"', quotes);
        var end = _source.IndexOf(closing, _position, StringComparison.Ordinal);
        end = end < 0 ? _source.Length : end;
        _literals.Add(_source[_position..end]);
        _position = Math.Min(_source.Length, end + quotes);
    }

    private void ScanQuoted(bool interpolated, bool verbatim)
    {
        var text = new StringBuilder();
        while (!AtEnd)
        {
            var c = At(0);
            // Has to come before the closing test, or a doubled quote would end a verbatim string
            // at its first half.
            if (c == '"' && verbatim && At(1) == '"')
            {
                text.Append('"');
                _position += 2;
            }
            else if (c == '"' || (c == '\n' && !verbatim))
            {
                _position++;
                break;
            }
            else if (c == '\\' && !verbatim)
            {
                ReadEscape(text);
            }
            else if (interpolated && (c is '{' or '}') && At(1) == c)
            {
                // Has to come before the hole test: {{x}} gives the text {x} and opens no hole.
                text.Append(c);
                _position += 2;
            }
            else if (interpolated && c == '{')
            {
                _position++;
                // Literals in the hole join the list now, ahead of the string around them, whose
                // text is added only when it ends. The parts before and after the hole run
                // together into one entry.
                ScanCode(insideHole: true);
                _position++;
            }
            else
            {
                text.Append(c);
                _position++;
            }
        }

        _literals.Add(text.ToString());
    }

    private void ReadEscape(StringBuilder text)
    {
        // Expects the cursor on the backslash, and moves past both characters so that ReadHex
        // starts at the first digit.
        var kind = At(1);
        _position += 2;
        switch (kind)
        {
            case 'u':
                AppendCodePoint(text, ReadHex(4, 4));
                break;
            case 'U':
                AppendCodePoint(text, ReadHex(8, 8));
                break;
            case 'x':
                // Takes as many as four digits greedily, as C# does, so \x41B is one character and
                // not \x41 followed by B.
                AppendCodePoint(text, ReadHex(1, 4));
                break;
            default:
                // A character without an entry stands for itself, which covers the escaped
                // backslash and both quotes.
                text.Append(kind switch
                {
                    'n' => '\n',
                    'r' => '\r',
                    't' => '\t',
                    '0' => '\0',
                    'a' => '\a',
                    'b' => '\b',
                    'f' => '\f',
                    'v' => '\v',
                    'e' => '\u001b',
                    _ => kind,
                });
                break;
        }
    }

    private int ReadHex(int least, int most)
    {
        var length = 0;
        while (length < most && Uri.IsHexDigit(At(length)))
        {
            length++;
        }

        if (length < least)
        {
            // Too few digits give a question mark and consume nothing, so the digits that are
            // there are read next as plain text.
            return '?';
        }

        var value = int.Parse(_source.AsSpan(_position, length), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        _position += length;
        return value;
    }

    private static void AppendCodePoint(StringBuilder text, int codePoint)
    {
        // ConvertFromUtf32 throws on surrogates and on values above 10FFFF, hence the test first.
        // A value such as 1F600 adds two chars, a surrogate pair.
        if (Rune.IsValid(codePoint))
        {
            text.Append(char.ConvertFromUtf32(codePoint));
        }
        else if (codePoint <= char.MaxValue)
        {
            // A lone surrogate escape: keep it so the escape after it can pair with it.
            text.Append((char)codePoint);
        }
    }
}
