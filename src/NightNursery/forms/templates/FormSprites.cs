using System.Collections.Concurrent;
using System.Numerics;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The sprites the form templates are built with, read from the content folder by their path under
/// "UI/UISprites/". Form chrome is drawn at twice its layout size so it stays sharp on large screens; a
/// missing file is reported once and the image falls back to its plain colour.
/// </summary>
public static class FormSprites
{
    public const float ChromePixelsPerUnit = 2f;

    private static readonly ConcurrentDictionary<string, Sprite?> Cache = new(StringComparer.Ordinal);

    /// <summary>The sprite at "UI/UISprites/{name}.png", with its nine-slice border in texture pixels on every side.</summary>
    public static Sprite? Chrome(string name, float border = 0f) =>
        Cache.GetOrAdd($"{name}|{border}", _ => Load(name, border, ChromePixelsPerUnit));

    /// <summary>A picture drawn at its layout size (logos, badges, icons at one pixel per unit).</summary>
    public static Sprite? Picture(string name) => Cache.GetOrAdd($"{name}|picture", _ => Load(name, 0f, 1f));

    private static Sprite? Load(string name, float border, float pixelsPerUnit)
    {
        var assetPath = $"UI/UISprites/{name}.png";
        var content = ContentFolder.NextToApplication();
        if (content.Resolve(assetPath) is not { } file)
        {
            Log.Error($"form sprite {assetPath} is missing from {content.Root}; it is drawn in plain colour");
            return null;
        }

        try
        {
            var texture = Texture.FromFile(file);
            return new Sprite(assetPath, new Vector2(texture.Width, texture.Height))
            {
                Border = LayoutPadding.All(border),
                PixelsPerUnit = pixelsPerUnit,
            };
        }
        catch (InvalidDataException e)
        {
            Log.Error($"form sprite {assetPath} cannot be read ({e.Message}); it is drawn in plain colour");
            return null;
        }
    }
}
