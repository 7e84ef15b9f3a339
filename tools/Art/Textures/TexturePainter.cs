using SkiaSharp;

namespace NightNursery.Tools.Art.Textures;

/// <summary>Turns a texture source into a PNG: the painter it names fills the pixels, Skia draws any motifs and writes the file.</summary>
internal static class TexturePainter
{
    public static void Render(TextureRecipe recipe, string pngPath)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(recipe.Size, recipe.Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var noise = new TileableNoise(recipe.Seed);
        Func<float, float, Rgb> colour = recipe.Painter switch
        {
            "boards" => BoardsPainter.Colour(recipe, noise),
            "tiles" => TilesPainter.Colour(recipe, noise),
            "wallpaper" => WallpaperPainter.Colour(recipe, noise),
            "fabric" => FabricPainter.Colour(recipe, noise),
            "mottle" => MottlePainter.Colour(recipe, noise),
            _ => throw recipe.Fault("painter", $"\"{recipe.Painter}\" is not one of boards, tiles, wallpaper, fabric, mottle"),
        };

        Fill(bitmap, colour);
        if (recipe.Painter == "wallpaper")
        {
            using var canvas = new SKCanvas(bitmap);
            WallpaperPainter.DrawMotifs(recipe, noise, canvas);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(pngPath);
        data.SaveTo(file);
    }

    /// <summary>Each pixel takes the colour at its centre, so the left and right edges meet as neighbours do.</summary>
    private static void Fill(SKBitmap bitmap, Func<float, float, Rgb> colour)
    {
        var size = bitmap.Width;
        var pixels = new SKColor[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                pixels[(y * size) + x] = colour((x + 0.5f) / size, (y + 0.5f) / size).ToSkia();
            }
        }

        bitmap.Pixels = pixels;
    }
}
