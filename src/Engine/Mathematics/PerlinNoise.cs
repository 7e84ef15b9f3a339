namespace Engine.Mathematics;

/// <summary>
/// Two-dimensional gradient noise in 0..1: smooth, 0.5 on every whole-number point, and the same for
/// the same input on every run (camera drift and breathing rely on that).
/// </summary>
public static class PerlinNoise
{
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y))
        {
            return 0.5f;
        }

        var cellX = (int)MathF.Floor(x);
        var cellY = (int)MathF.Floor(y);
        var fx = x - cellX;
        var fy = y - cellY;
        var ix = cellX & 255;
        var iy = cellY & 255;

        var n00 = Gradient(Hash(ix, iy), fx, fy);
        var n10 = Gradient(Hash(ix + 1, iy), fx - 1f, fy);
        var n01 = Gradient(Hash(ix, iy + 1), fx, fy - 1f);
        var n11 = Gradient(Hash(ix + 1, iy + 1), fx - 1f, fy - 1f);

        var u = Fade(fx);
        var v = Fade(fy);
        var bottom = ScalarMath.LerpUnclamped(n00, n10, u);
        var top = ScalarMath.LerpUnclamped(n01, n11, u);
        var noise = ScalarMath.LerpUnclamped(bottom, top, v);

        // With unit gradients the raw value stays within ±√½; stretch it to ±1 before mapping to 0..1.
        return ScalarMath.Clamp01((noise * MathF.Sqrt(2f) + 1f) * 0.5f);
    }

    private static int Hash(int x, int y) => Permutation[(Permutation[x & 255] + y) & 255];

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Gradient(int hash, float x, float y)
    {
        // Eight unit directions around the circle.
        const float Diagonal = 0.70710677f;
        return (hash & 7) switch
        {
            0 => x,
            1 => -x,
            2 => y,
            3 => -y,
            4 => (x + y) * Diagonal,
            5 => (x - y) * Diagonal,
            6 => (-x + y) * Diagonal,
            _ => (-x - y) * Diagonal,
        };
    }

    private static byte[] BuildPermutation()
    {
        // A fixed shuffle (linear congruential, fixed seed) keeps the noise identical across runs and platforms.
        var table = new byte[256];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = (byte)i;
        }

        uint state = 0x9E3779B9u;
        for (var i = table.Length - 1; i > 0; i--)
        {
            state = (state * 1664525u) + 1013904223u;
            var j = (int)(state % (uint)(i + 1));
            (table[i], table[j]) = (table[j], table[i]);
        }

        return table;
    }
}
