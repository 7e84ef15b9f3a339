using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Kivra;

/// <summary>
/// The lab's surfaces, painted in code from noise: floorboards, wallpaper, plaster, a rug and painted wood.
/// Each is made once per process; they tile, so the meshes repeat them by the metre.
/// </summary>
public static class LabTextures
{
    private const int Size = 256;

    private static readonly Lazy<Texture> Boards = new(() => Paint("Floorboards", FloorboardColour));
    private static readonly Lazy<Texture> Paper = new(() => Paint("Wallpaper", WallpaperColour));
    private static readonly Lazy<Texture> Plaster = new(() => Paint("Plaster", PlasterColour));
    private static readonly Lazy<Texture> Rug = new(() => Paint("Rug", RugColour));
    private static readonly Lazy<Texture> Painted = new(() => Paint("Painted wood", PaintedWoodColour));

    public static Texture Floorboards => Boards.Value;

    public static Texture Wallpaper => Paper.Value;

    public static Texture Ceiling => Plaster.Value;

    public static Texture Carpet => Rug.Value;

    public static Texture PaintedWood => Painted.Value;

    /// <summary>Paints a tiling texture from a colour function over 0..1 texture coordinates.</summary>
    internal static Texture Paint(string name, Func<float, float, Vector3> colour)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var c = Vector3.Clamp(colour((float)x / Size, (float)y / Size), Vector3.Zero, Vector3.One) * 255f;
                var i = ((y * Size) + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)c.X, (byte)c.Y, (byte)c.Z, 255);
            }
        }

        return Texture.FromPixels(name, Size, Size, pixels);
    }

    /// <summary>Noise that repeats over the texture, so the tiles meet without a seam.</summary>
    internal static float Tiling(float u, float v, float cells)
    {
        var a = PerlinNoise.Sample(u * cells, v * cells);
        var b = PerlinNoise.Sample((u - 1f) * cells, v * cells);
        var c = PerlinNoise.Sample(u * cells, (v - 1f) * cells);
        var d = PerlinNoise.Sample((u - 1f) * cells, (v - 1f) * cells);
        return ScalarMath.Lerp(ScalarMath.Lerp(a, b, u), ScalarMath.Lerp(c, d, u), v);
    }

    /// <summary>Four boards across, each its own shade, with long grain and a dark seam between them.</summary>
    private static Vector3 FloorboardColour(float u, float v)
    {
        var board = (int)(u * 4f);
        var across = (u * 4f) - board;
        var shade = 0.88f + (0.08f * MathF.Sin(board * 2.3f));
        var grain = Tiling(u * 0.25f + (board * 0.25f), v, 6f) * 0.5f + (0.5f * Tiling(u, v * 0.25f, 24f));
        var wood = new Vector3(0.50f, 0.33f, 0.20f) * shade * (0.8f + (0.35f * grain));
        var seam = across < 0.03f || across > 0.97f ? 0.45f : 1f;
        var butt = MathF.Abs(((v + (board * 0.37f)) % 1f) - 0.5f) < 0.006f ? 0.6f : 1f;
        return wood * seam * butt;
    }

    /// <summary>A faded sage paper with a thin cream stripe and a row of small sprigs between.</summary>
    private static Vector3 WallpaperColour(float u, float v)
    {
        var basePaper = new Vector3(0.46f, 0.53f, 0.47f) * (0.94f + (0.1f * Tiling(u, v, 8f)));
        var stripe = (u * 8f) % 1f;
        if (stripe < 0.06f)
        {
            return new Vector3(0.80f, 0.76f, 0.62f) * (0.95f + (0.05f * Tiling(u, v, 16f)));
        }

        var cell = new Vector2((u * 8f % 1f) - 0.53f, (v * 8f % 1f) - 0.5f);
        var sprig = cell.Length() < 0.12f ? 0.82f : 1f;
        return basePaper * sprig;
    }

    private static Vector3 PlasterColour(float u, float v) =>
        new Vector3(0.86f, 0.84f, 0.79f) * (0.93f + (0.09f * Tiling(u, v, 12f)));

    /// <summary>A deep red weave with a cream border band.</summary>
    private static Vector3 RugColour(float u, float v)
    {
        var edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        var weave = 0.9f + (0.1f * MathF.Sin((u + v) * 400f)) + (0.06f * Tiling(u, v, 10f));
        if (edge < 0.06f)
        {
            return new Vector3(0.38f, 0.12f, 0.1f) * weave;
        }

        return edge < 0.1f ? new Vector3(0.82f, 0.74f, 0.56f) * weave : new Vector3(0.55f, 0.17f, 0.14f) * weave;
    }

    private static Vector3 PaintedWoodColour(float u, float v) =>
        new Vector3(0.93f, 0.91f, 0.86f) * (0.9f + (0.1f * Tiling(u * 0.3f, v, 10f)));
}
