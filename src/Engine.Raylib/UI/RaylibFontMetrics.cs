using System.Text;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// Glyph widths and line height of a loaded font, measured the way raylib advances when it draws, so
/// wrapped lines fit what is drawn. A character the font lacks measures as the glyph raylib draws for it.
/// </summary>
public sealed unsafe class RaylibFontMetrics : IFontMetrics
{
    private readonly Font _font;
    private readonly Dictionary<int, float> _advances = [];
    private readonly float _lineHeightPerSize;

    public RaylibFontMetrics(Font font)
    {
        _font = font;
        // The tallest glyph from the top of its line, so lines never overlap.
        var deepest = 0f;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            deepest = MathF.Max(deepest, font.Glyphs[i].OffsetY + font.Recs[i].Height);
        }

        _lineHeightPerSize = MathF.Max(deepest, font.BaseSize) / font.BaseSize;
    }

    public float Advance(Rune character, float fontSize)
    {
        if (!_advances.TryGetValue(character.Value, out var advance))
        {
            var index = GetGlyphIndex(_font, character.Value);
            var glyph = _font.Glyphs[index];
            advance = (glyph.AdvanceX == 0 ? _font.Recs[index].Width : glyph.AdvanceX) / _font.BaseSize;
            _advances.Add(character.Value, advance);
        }

        return advance * fontSize;
    }

    public float LineHeight(float fontSize) => _lineHeightPerSize * fontSize;
}
