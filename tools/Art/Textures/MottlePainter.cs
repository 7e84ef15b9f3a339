namespace NightNursery.Tools.Art.Textures;

/// <summary>
/// A surface with no pattern, only its grain: slow clouds of shade and fine specks. Coarse specks make
/// bare concrete; fine, dense ones the pile of a carpet.
/// </summary>
internal static class MottlePainter
{
    public static Func<float, float, Rgb> Colour(TextureRecipe r, TileableNoise noise)
    {
        var light = r.Colour("light");
        var dark = r.Colour("dark");
        var clouds = Math.Max(1, r.Int("clouds", 4));
        var specks = Math.Max(1, r.Int("specks", 64));
        var speckStrength = r.Number("speckStrength", 0.3f);
        return (u, v) =>
        {
            var cloud = (noise.Fractal(u, v, clouds, clouds, 3) * 0.5f) + 0.5f;
            var speck = noise.Fractal(u, v, specks, specks, 2);
            return Rgb.Lerp(dark, light, Math.Clamp(cloud + (speck * speckStrength), 0f, 1f));
        };
    }
}
