namespace NightNursery.Tools.Art.Textures;

/// <summary>
/// Woven cloth: threads over and under in a plain or twill weave, slubs along the yarn, and, when
/// the source gives a check colour, a gingham where the bands cross.
/// </summary>
internal static class FabricPainter
{
    public static Func<float, float, Rgb> Colour(TextureRecipe r, TileableNoise noise)
    {
        var threads = Math.Max(4, r.Int("threads", 64));
        var twill = r.Text("weave", "plain") switch
        {
            "plain" => false,
            "twill" => true,
            var other => throw r.Fault("weave", $"\"{other}\" is not plain or twill"),
        };
        var yarn = r.Colour("yarn");
        var checks = r.Int("checks", 0);
        var check = checks > 0 ? r.Colour("check") : yarn;
        var slub = r.Number("slub", 0.12f);
        return (u, v) =>
        {
            var (x, y) = (u * threads, v * threads);
            var (column, row) = ((int)x, (int)y);
            var (fx, fy) = (x - column, y - row);
            var over = twill ? (column + row) % 4 < 2 : (column + row) % 2 == 0;
            // The thread on top shows its round: bright along its middle, dark at its sides.
            var across = over ? fx : fy;
            var round = MathF.Sin(MathF.PI * across);
            var lengthwise = over ? noise.Sample(u, v, threads / 4, threads) : noise.Sample(u, v, threads, threads / 4);
            var shade = 0.72f + (0.3f * round) + (slub * lengthwise);
            var colour = yarn;
            if (checks > 0)
            {
                var bandU = (int)(u * checks * 2) % 2 == 0;
                var bandV = (int)(v * checks * 2) % 2 == 0;
                colour = Rgb.Lerp(yarn, check, (bandU ? 0.5f : 0f) + (bandV ? 0.5f : 0f));
            }

            return colour * (shade * (0.96f + (0.06f * noise.Fractal(u, v, 4, 4, 2))));
        };
    }
}
