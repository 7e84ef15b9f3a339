namespace NightNursery.Tools.Art.Textures;

/// <summary>
/// Glazed tiles in rows (optionally laid like bricks), each a little off in shade, their edges softly
/// rounded into the grout, with a faint cloud in the glaze.
/// </summary>
internal static class TilesPainter
{
    public static Func<float, float, Rgb> Colour(TextureRecipe r, TileableNoise noise)
    {
        var columns = Math.Max(1, r.Int("columns", 4));
        var rows = Math.Max(1, r.Int("rows", 4));
        var offset = r.Number("rowOffset", 0f);
        var grout = r.Colour("grout");
        var glaze = r.Colour("glaze");
        var second = r.Colour("second", r.Text("glaze"));
        var groutWidth = r.Number("groutWidth", 0.035f);
        var variation = r.Number("variation", 0.08f);
        return (u, v) =>
        {
            var row = (int)(v * rows);
            var x = (u * columns) + (row % 2 * offset);
            var column = (int)MathF.Floor(x);
            var (cu, cv) = (x - column, (v * rows) - row);
            var key = (((column % columns) + columns) % columns * 131) + row;
            // A checker of two glazes when the source gives a second one.
            var face = (column + row) % 2 == 0 ? glaze : second;
            var shade = 1f - variation + (2f * variation * noise.Pick(key));
            var cloud = noise.Fractal(u, v, columns * 2, rows * 2, 3) * 0.05f;
            var edge = MathF.Min(MathF.Min(cu, 1f - cu) * rows / columns, MathF.Min(cv, 1f - cv));
            if (edge < groutWidth)
            {
                return grout * (0.9f + (0.2f * noise.Sample(u, v, 64)));
            }

            // The rounded rim: darker where the glaze turns down into the grout, a highlight on the top-left rim.
            var rim = Math.Clamp((edge - groutWidth) / (groutWidth * 1.5f), 0f, 1f);
            var light = cu < 0.5f && cv < 0.5f ? 0.06f * (1f - rim) : 0f;
            return face * ((shade + cloud) * (0.78f + (0.22f * rim)) + light);
        };
    }
}
