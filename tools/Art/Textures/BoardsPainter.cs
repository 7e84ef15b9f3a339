namespace NightNursery.Tools.Art.Textures;

/// <summary>
/// Planks side by side along the texture's height: each its own shade and figure, growth rings that
/// wander, fine pores, dark seams between boards and staggered butt joints. One board and no joints
/// makes plain timber for furniture.
/// </summary>
internal static class BoardsPainter
{
    public static Func<float, float, Rgb> Colour(TextureRecipe r, TileableNoise noise)
    {
        var boards = Math.Max(1, r.Int("boards", 4));
        var joints = r.Int("joints", 1) > 0;
        var dark = r.Colour("dark");
        var light = r.Colour("light");
        var seam = r.Colour("seam", "#2a1a10");
        var rings = r.Number("rings", 7f);
        var seamWidth = r.Number("seamWidth", 0.025f);
        return (u, v) =>
        {
            var board = (int)(u * boards);
            var across = (u * boards) - board;
            var tone = 0.86f + (0.22f * noise.Pick(board));
            // Rings run along the board, bent by slow noise so no two boards share a figure.
            var warp = noise.Fractal(u, v, boards * 2, 2, 3) * 1.6f;
            var ring = MathF.Sin(MathF.Tau * ((across * rings) + warp + (noise.Pick(board, 1) * 7f)));
            var figure = MathF.Pow((ring * 0.5f) + 0.5f, 3f);
            var pores = noise.Sample(u, v, boards * 48, 6) * 0.5f;
            var wood = Rgb.Lerp(light, dark, Math.Clamp((figure * 0.65f) + (pores * 0.35f) + 0.15f, 0f, 1f)) * tone;
            var edge = MathF.Min(across, 1f - across) * boards;
            if (boards > 1 && edge < seamWidth)
            {
                return Rgb.Lerp(seam, wood, edge / seamWidth * 0.6f);
            }

            var joint = ((v + noise.Pick(board, 2)) % 1f) - 0.5f;
            return joints && MathF.Abs(joint) < 0.004f ? Rgb.Lerp(seam, wood, 0.35f) : wood;
        };
    }
}
