using Engine.Content;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Raylib.Text;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// The fonts texts are drawn and measured with, loaded from the content folder on first use. A text
/// without a font uses the main font; a font that cannot be loaded is reported once and replaced by it.
/// </summary>
public sealed class RaylibFontSource : IFontSource, IDisposable
{
    public const string MainFontPath = "Fonts/FontMain-CN";

    /// <summary>Glyphs are rasterised this big and scaled down (mipmapped) for smaller text.</summary>
    private const int AtlasPixelSize = 48;

    private readonly ContentFolder _content;
    private readonly Dictionary<string, (Font Font, RaylibFontMetrics Metrics)> _byFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Font Font, RaylibFontMetrics Metrics)> _byPath = new(StringComparer.Ordinal);
    private (Font Font, RaylibFontMetrics Metrics)? _main;

    public RaylibFontSource(ContentFolder content) => _content = content;

    public IFontMetrics MetricsFor(FontReference? font) => Get(font).Metrics;

    public Font FontFor(FontReference? font) => Get(font).Font;

    /// <summary>
    /// An opaque white texel of the main font's atlas (raylib keeps a 3x3 block in its bottom-right
    /// corner), so plain panels and the texts over them share one texture and one draw call. Null when
    /// the main font is raylib's built-in one.
    /// </summary>
    public (Texture2D Texture, Vector2 TexCoord)? SolidTexel()
    {
        var font = Get(null).Font;
        if (font.Texture.Id == GetFontDefault().Texture.Id)
        {
            return null;
        }

        var texture = font.Texture;
        return (texture, new Vector2((texture.Width - 1.5f) / texture.Width, (texture.Height - 1.5f) / texture.Height));
    }

    public void Dispose()
    {
        foreach (var (font, _) in _byFile.Values)
        {
            UnloadFont(font);
        }

        _byFile.Clear();
        _byPath.Clear();
        _main = null;
    }

    private (Font Font, RaylibFontMetrics Metrics) Get(FontReference? reference)
    {
        var main = _main ??= Load(MainFontPath) ?? BuiltIn();
        if (reference is null || reference.Path == MainFontPath)
        {
            return main;
        }

        if (!_byPath.TryGetValue(reference.Path, out var entry))
        {
            entry = Load(reference.Path) ?? main;
            _byPath[reference.Path] = entry;
        }

        return entry;
    }

    /// <summary>Loads the file behind <paramref name="path"/>, once per file whichever path names it ("Fonts/A" or "Fonts/A.ttf").</summary>
    private (Font, RaylibFontMetrics)? Load(string path)
    {
        var file = _content.Resolve(path);
        if (file is null)
        {
            Log.Error($"font {path} is not in {_content.Root}; texts that ask for it use the main font");
            return null;
        }

        if (_byFile.TryGetValue(file, out var loaded))
        {
            return loaded;
        }

        try
        {
            var font = FontFile.Load(file, AtlasPixelSize);
            var texture = font.Texture;
            GenTextureMipmaps(ref texture);
            font.Texture = texture;
            SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            var entry = (font, new RaylibFontMetrics(font));
            _byFile[file] = entry;
            return entry;
        }
        catch (InvalidDataException e)
        {
            Log.Error($"{e.Message}; texts that ask for it use the main font");
            return null;
        }
    }

    /// <summary>Last resort when even the main font is missing: raylib's own, Latin only.</summary>
    private static (Font, RaylibFontMetrics) BuiltIn()
    {
        var font = GetFontDefault();
        return (font, new RaylibFontMetrics(font));
    }
}
