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
    private readonly Dictionary<string, (Font Font, RaylibFontMetrics Metrics)> _loaded = new(StringComparer.Ordinal);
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
        // A font that failed to load stands in under its own path for the main font: unload each once.
        var unloaded = new HashSet<uint> { GetFontDefault().Texture.Id };
        foreach (var (font, _) in _loaded.Values)
        {
            if (unloaded.Add(font.Texture.Id))
            {
                UnloadFont(font);
            }
        }

        _loaded.Clear();
        _main = null;
    }

    private (Font Font, RaylibFontMetrics Metrics) Get(FontReference? reference)
    {
        if (reference is null || reference.Path == MainFontPath)
        {
            return _main ??= Load(MainFontPath) ?? BuiltIn();
        }

        if (!_loaded.TryGetValue(reference.Path, out var entry))
        {
            entry = Load(reference.Path) ?? Get(null);
            _loaded[reference.Path] = entry;
        }

        return entry;
    }

    private (Font, RaylibFontMetrics)? Load(string path)
    {
        var file = _content.Resolve(path);
        if (file is null)
        {
            Log.Error($"font {path} is not in {_content.Root}; texts that ask for it use the main font");
            return null;
        }

        try
        {
            var font = FontFile.Load(file, AtlasPixelSize);
            var texture = font.Texture;
            GenTextureMipmaps(ref texture);
            font.Texture = texture;
            SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            var entry = (font, new RaylibFontMetrics(font));
            _loaded[path] = entry;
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
