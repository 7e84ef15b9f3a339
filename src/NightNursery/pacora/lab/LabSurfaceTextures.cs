/*
 * Builds square textures pixel by pixel from small colour functions. The first read of a public
 * property runs its Lazy, which calls Paint; Paint asks the matching painter for a colour at each
 * pixel, turns it into bytes and hands the buffer to the engine. The painters depend only on the
 * pixel's coordinates and fixed seeds, and share Noise for their irregularity. Later reads return
 * the same Texture object, so a change made to it reaches all its users.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Pacora;

/// <summary>
/// The sandbox's floor textures, painted in code from noise: planks, glazed tiles, a woven carpet,
/// gravel, grass and rock. Each is made once per process; the same every run.
/// </summary>
public static class LabSurfaceTextures
{
    private const int Size = 128;

    private static readonly Lazy<Texture> WoodTexture = new(() => Paint("lab-wood", PaintWood));
    private static readonly Lazy<Texture> TileTexture = new(() => Paint("lab-tile", PaintTile));
    private static readonly Lazy<Texture> CarpetTexture = new(() => Paint("lab-carpet", PaintCarpet));
    private static readonly Lazy<Texture> GravelTexture = new(() => Paint("lab-gravel", PaintGravel));
    private static readonly Lazy<Texture> GrassTexture = new(() => Paint("lab-grass", PaintGrass));
    private static readonly Lazy<Texture> RockTexture = new(() => Paint("lab-rock", PaintRock));
    private static readonly Lazy<Texture> PlasterTexture = new(() => Paint("lab-plaster", PaintPlaster));

    public static Texture Wood => WoodTexture.Value;

    public static Texture Tile => TileTexture.Value;

    public static Texture Carpet => CarpetTexture.Value;

    public static Texture Gravel => GravelTexture.Value;

    public static Texture Grass => GrassTexture.Value;

    public static Texture Rock => RockTexture.Value;

    public static Texture Plaster => PlasterTexture.Value;

    private static Texture Paint(string name, Func<int, int, (float R, float G, float B)> pixel)
    {
        var bytes = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (r, g, b) = pixel(x, y);
                // Rows follow one another, four bytes a pixel: (1, 1) starts at (128 + 1) * 4 =
                // 516.
                var i = ((y * Size) + x) * 4;
                bytes[i] = ToByte(r);
                bytes[i + 1] = ToByte(g);
                bytes[i + 2] = ToByte(b);
                bytes[i + 3] = 255;
            }
        }

        return Texture.FromPixels(name, Size, Size, bytes);
    }

    /// <summary>Noise that repeats every <see cref="Size"/> pixels, so tiled floors show no seams.</summary>
    private static float Noise(int x, int y, float scale, float seed)
    {
        // Four samples one period apart are blended by the position in the texture. Along x, the
        // weight fu is 0 at the left edge, where a counts alone; towards 128 it moves to b, whose
        // u has lost one period, so the noise arrives at the value it began with. For scale 32 the
        // period is 4 noise units.
        var period = Size / scale;
        var u = x / scale;
        var v = y / scale;
        var fu = x / (float)Size;
        var fv = y / (float)Size;
        var a = PerlinNoise.Sample(u + seed, v + seed);
        var b = PerlinNoise.Sample(u - period + seed, v + seed);
        var c = PerlinNoise.Sample(u + seed, v - period + seed);
        var d = PerlinNoise.Sample(u - period + seed, v - period + seed);
        return float.Lerp(float.Lerp(a, b, fu), float.Lerp(c, d, fu), fv);
    }

    private static (float, float, float) PaintWood(int x, int y)
    {
        // Four planks across, each a shade of its own, with grain running along them and dark seams.
        var plank = y / (Size / 4);
        // plank * 37 % 5 gives 0, 2, 4, 1 for the four planks, so the shades are 0.85, 0.925, 1
        // and 0.8875.
        var shade = 0.85f + (0.15f * ((plank * 37 % 5) / 4f));
        // Grain runs along the plank: wavy lines across it, bent by slow noise.
        var grain = 0.5f + (0.5f * MathF.Sin((y * 1.3f) + (6f * Noise(x, y, 32f, plank * 3.1f))));
        // Two dark rows part the planks, and two dark columns mark an end joint, shifted per plank
        // to x = 0, 87, 46 and 5 so the joints do not line up.
        var seam = y % (Size / 4) < 2 || (x + (plank * 41)) % Size < 2 ? 0.45f : 1f;
        var t = (0.82f + (0.18f * grain)) * shade * seam;
        return (0.55f * t, 0.36f * t, 0.2f * t);
    }

    private static (float, float, float) PaintTile(int x, int y)
    {
        var grout = x % (Size / 2) < 3 || y % (Size / 2) < 3;
        if (grout)
        {
            return (0.55f, 0.54f, 0.5f);
        }

        var cloud = 0.9f + (0.1f * Noise(x, y, 24f, 5f));
        // Of the 2 by 2 tiles, the two on the diagonal from (0, 0) stay bright and the others drop
        // to 0.86.
        var checker = ((x / (Size / 2)) + (y / (Size / 2))) % 2 == 0 ? 1f : 0.86f;
        var t = cloud * checker;
        return (0.86f * t, 0.88f * t, 0.9f * t);
    }

    private static (float, float, float) PaintCarpet(int x, int y)
    {
        var weave = ((x + y) % 4 < 2 ? 0.93f : 1f) * (0.88f + (0.12f * Noise(x, y, 8f, 11f)));
        // Works on the distance to the nearest edge: x = 2 and x = 125 are both 2 away and darken,
        // so each repeat of the texture carries its own three-pixel rim.
        var border = Math.Min(Math.Min(x, Size - 1 - x), Math.Min(y, Size - 1 - y)) < 3 ? 0.88f : 1f;
        return (0.52f * weave * border, 0.2f * weave * border, 0.26f * weave * border);
    }

    private static (float, float, float) PaintGravel(int x, int y)
    {
        var stones = Noise(x, y, 6f, 2f);
        var fine = Noise(x, y, 2f, 7f);
        // Squaring holds middling noise down (0.5 adds 0.125 rather than 0.25), so the peaks stand
        // out as stones.
        var t = 0.55f + (0.5f * stones * stones) + (0.15f * fine);
        return (0.5f * t, 0.47f * t, 0.42f * t);
    }

    private static (float, float, float) PaintGrass(int x, int y)
    {
        var patches = Noise(x, y, 32f, 4f);
        var blades = Noise(x * 3, y, 3f, 9f);
        var t = 0.7f + (0.3f * blades);
        return ((0.18f + (0.1f * patches)) * t, (0.42f + (0.12f * patches)) * t, 0.16f * t);
    }

    private static (float, float, float) PaintRock(int x, int y)
    {
        var big = Noise(x, y, 32f, 13f);
        // Cracks follow the lines where the noise crosses 0.5; raising 0.012 thickens them.
        var cracks = MathF.Abs(Noise(x, y, 12f, 21f) - 0.5f) < 0.012f ? 0.82f : 1f;
        var t = (0.55f + (0.45f * big)) * cracks;
        return (0.47f * t, 0.46f * t, 0.45f * t);
    }

    private static (float, float, float) PaintPlaster(int x, int y)
    {
        var t = 0.92f + (0.08f * Noise(x, y, 16f, 17f));
        return (0.82f * t, 0.78f * t, 0.7f * t);
    }

    /// <summary>
    /// The clamp comes before the cast because a byte cast would wrap: 1.02 rounds to 260 and is
    /// held at 255, where the cast alone would give 4.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
