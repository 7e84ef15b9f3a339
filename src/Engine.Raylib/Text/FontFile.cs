using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

/// <summary>
/// Loads a TrueType font with every glyph it maps. raylib answers a file it cannot use with its
/// built-in font and still calls it valid, so the glyph count is checked against the file's own map.
/// </summary>
public static class FontFile
{
    /// <summary>Loads <paramref name="path"/> rasterised at <paramref name="pixelSize"/>; needs an open window.</summary>
    public static Font Load(string path, int pixelSize)
    {
        var codePoints = TrueTypeCharacterMap.Load(path).CodePoints.ToArray();
        if (codePoints.Length == 0)
        {
            throw new InvalidDataException($"font {path} maps no characters");
        }

        var font = LoadFontEx(path, pixelSize, codePoints, codePoints.Length);
        if (font.Texture.Id == GetFontDefault().Texture.Id || font.GlyphCount != codePoints.Length)
        {
            if (font.Texture.Id != GetFontDefault().Texture.Id)
            {
                UnloadFont(font);
            }

            throw new InvalidDataException($"font {path}: raylib loaded {font.GlyphCount} of its {codePoints.Length} glyphs");
        }

        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
