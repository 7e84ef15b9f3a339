namespace NightNursery.Tools.Art.Textures;

/// <summary>
/// Value noise on a lattice that wraps, so a texture made from it tiles without a seam. Integer
/// hashing only: the same seed gives the same values on every machine.
/// </summary>
internal sealed class TileableNoise(int seed)
{
    /// <summary>Noise from -1 to 1 at (u, v) in 0..1, with <paramref name="cellsU"/> by <paramref name="cellsV"/> lattice cells over the texture.</summary>
    public float Sample(float u, float v, int cellsU, int cellsV)
    {
        var x = u * cellsU;
        var y = v * cellsV;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Lattice(x0, y0, cellsU, cellsV);
        var b = Lattice(x0 + 1, y0, cellsU, cellsV);
        var c = Lattice(x0, y0 + 1, cellsU, cellsV);
        var d = Lattice(x0 + 1, y0 + 1, cellsU, cellsV);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    public float Sample(float u, float v, int cells) => Sample(u, v, cells, cells);

    /// <summary>Several octaves, each twice as fine and half as strong, scaled back to -1..1.</summary>
    public float Fractal(float u, float v, int cellsU, int cellsV, int octaves)
    {
        var (sum, weight, amplitude) = (0f, 0f, 1f);
        for (var i = 0; i < octaves; i++)
        {
            sum += Sample(u, v, cellsU << i, cellsV << i) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
        }

        return sum / weight;
    }

    /// <summary>A fixed pseudo-random number from 0 to 1 for a whole-number key, such as the index of a board or a tile.</summary>
    public float Pick(int key, int salt = 0) => (Hash(key, salt) & 0xFFFFFF) / (float)0xFFFFFF;

    private float Lattice(int x, int y, int cellsU, int cellsV)
    {
        x = ((x % cellsU) + cellsU) % cellsU;
        y = ((y % cellsV) + cellsV) % cellsV;
        return (Hash(x, y) & 0xFFFF) / 32767.5f - 1f;
    }

    private uint Hash(int x, int y)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return h;
        }
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
