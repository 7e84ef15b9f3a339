/*
 * Paints wallpaper in two passes from one recipe. Colour reads its values once and returns a
 * function giving the paper's colour at any (u, v); DrawMotifs then draws over a canvas that
 * already holds that ground, so it must run second. Shape picks a builder by the motif's name, and
 * each builder returns a new path around the origin, which DrawMotifs places, turns and disposes.
 * Canvas y grows downward, so a negative y in a shape is up.
 */
using SkiaSharp;

namespace NightNursery.Tools.Art.Textures;

/// <summary>
/// Printed paper: a ground with the mottle of paper, optional vertical stripes, and a motif (stars and
/// moons, leaf sprigs or small diamonds) repeated in a half-drop, drawn so that it wraps across the
/// edges; every other motif takes the accent colour (and, for stars and moons, is a moon).
/// </summary>
internal static class WallpaperPainter
{
    public static Func<float, float, Rgb> Colour(TextureRecipe r, TileableNoise noise)
    {
        var ground = r.Colour("ground");
        var stripes = r.Int("stripes", 0);
        // The stripe colour is read only when stripes are asked for, so a plain paper's source may
        // leave it out.
        var stripe = stripes > 0 ? r.Colour("stripe") : ground;
        var stripeWidth = r.Number("stripeWidth", 0.12f);
        var mottle = r.Number("mottle", 0.05f);
        return (u, v) =>
        {
            var paper = ground * (1f + (mottle * noise.Fractal(u, v, 8, 8, 4)));
            if (stripes == 0)
            {
                return paper;
            }

            // Position within one stripe's period, 0 to 1, with the stripe centred on 0.5. A
            // stripeWidth of 0.12 spans 0.44 to 0.56, and the ink fades in from those edges: with
            // 4 stripes the centre reaches 0.12 * 8 = 0.96 of full ink.
            var cell = (u * stripes) % 1f;
            // A soft-edged stripe, as printed ink spreads a little.
            var inside = Math.Clamp((stripeWidth - MathF.Abs(cell - 0.5f) * 2f) * stripes * 2f, 0f, 1f);
            return Rgb.Lerp(paper, stripe * (1f + (mottle * noise.Sample(u, v, 32))), inside);
        };
    }

    public static void DrawMotifs(TextureRecipe r, TileableNoise noise, SKCanvas canvas)
    {
        // Returns before any motif colour is read, so a paper without motifs need not name one.
        var motif = r.Text("motif", "none");
        if (motif == "none")
        {
            return;
        }

        var size = r.Size;
        var across = Math.Max(1, r.Int("motifsAcross", 4));
        var rows = Math.Max(1, r.Int("motifRows", 4));
        // A fraction of the texture's side, used as a reach from the centre and not a full width:
        // 0.08 of 256 is about 20 pixels each way.
        var scale = r.Number("motifSize", 0.08f) * size;
        using var paint = new SKPaint { IsAntialias = true, Color = r.Colour("motifColour").ToSkia(), Style = SKPaintStyle.Fill };
        using var accent = new SKPaint { IsAntialias = true, Color = r.Colour("accentColour", r.Text("motifColour")).ToSkia(), Style = SKPaintStyle.Fill };
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < across; column++)
            {
                // Half-drop: every other column sits half a row lower.
                var x = (column + 0.5f) * size / across;
                // With 4 rows, an odd column's last motif lands at (3 + 0.5 + 0.5) / 4 of the
                // height, right on the bottom edge; its copy one size higher supplies the other
                // half at the top.
                var y = (row + 0.5f + (column % 2 * 0.5f)) * size / rows;
                // Pick's 0 to 1 becomes -20 to 20 degrees. The turn is chosen once per motif,
                // outside the copy loops, so the parts cut by an edge still match.
                var turn = (noise.Pick((row * 97) + column, 3) - 0.5f) * 40f;
                var alternate = (row + column) % 2 == 1;
                // Nine copies, one texture apart: the middle one is the motif itself, and the
                // others show only where it crosses an edge.
                foreach (var dx in new[] { -size, 0, size })
                {
                    foreach (var dy in new[] { -size, 0, size })
                    {
                        // Save and Restore keep one copy's move and turn from adding to the next.
                        // Translating before rotating turns the motif about its own centre.
                        canvas.Save();
                        canvas.Translate(x + dx, y + dy);
                        canvas.RotateDegrees(turn);
                        using var path = Shape(motif, scale, alternate, r);
                        canvas.DrawPath(path, alternate ? accent : paint);
                        canvas.Restore();
                    }
                }
            }
        }
    }

    /// <summary>
    /// An unknown motif name faults here, when the first one is drawn, not when the recipe is
    /// loaded.
    /// </summary>
    private static SKPath Shape(string motif, float scale, bool alternate, TextureRecipe r) => motif switch
    {
        "stars and moons" => alternate ? Moon(scale) : Star(scale),
        "sprigs" => Sprig(scale),
        "diamonds" => Diamond(scale),
        _ => throw r.Fault("motif", $"\"{motif}\" is not one of none, stars and moons, sprigs, diamonds"),
    };

    /// <summary>
    /// Ten points 36 degrees apart alternate between the full radius and 0.45 of it, making five
    /// tips. Taking off a quarter turn puts the first tip straight up.
    /// </summary>
    private static SKPath Star(float scale)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? scale : scale * 0.45f;
            var (sin, cos) = MathF.SinCos((MathF.PI * i / 5f) - (MathF.PI / 2f));
            if (i == 0)
            {
                path.MoveTo(radius * cos, radius * sin);
            }
            else
            {
                path.LineTo(radius * cos, radius * sin);
            }
        }

        path.Close();
        return path.Detach();
    }

    /// <summary>A crescent: a disc with a bite taken out of its upper right.</summary>
    private static SKPath Moon(float scale)
    {
        using var disc = new SKPathBuilder();
        disc.AddCircle(0f, 0f, scale, SKPathDirection.Clockwise);
        using var bite = new SKPathBuilder();
        bite.AddCircle(scale * 0.45f, -scale * 0.2f, scale * 0.85f, SKPathDirection.Clockwise);
        using var whole = disc.Detach();
        using var cut = bite.Detach();
        // The bite's centre lies about 0.49 of scale from the disc's, leaving a crescent about
        // 0.64 of scale at its thickest, on the lower left. If Skia cannot work out the
        // difference, an empty path draws nothing.
        return whole.Op(cut, SKPathOp.Difference) ?? new SKPath();
    }

    /// <summary>A curved stem with three pairs of leaves and one at the tip.</summary>
    private static SKPath Sprig(float scale)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0f, scale);
        // Up one curve to the tip and back down a wider one that ends 0.08 to the right, so the
        // closed stem tapers upward.
        path.QuadTo(scale * 0.25f, 0f, 0f, -scale);
        path.QuadTo(scale * 0.33f, 0f, scale * 0.08f, scale);
        path.Close();
        for (var i = 0; i < 3; i++)
        {
            // Leaf pairs sit at 0.55, 0.05 and -0.45 of scale, from the bottom up.
            var y = scale * (0.55f - (i * 0.5f));
            foreach (var side in new[] { -1f, 1f })
            {
                // Each leaf leaves the stem and returns to the same point; side mirrors its outer
                // points.
                path.MoveTo(scale * 0.06f, y);
                path.QuadTo(side * scale * 0.35f, y - (scale * 0.35f), side * scale * 0.6f, y - (scale * 0.15f));
                path.QuadTo(side * scale * 0.35f, y + (scale * 0.05f), scale * 0.06f, y);
                path.Close();
            }
        }

        // The tip leaf reaches 1.3 of scale, so a sprig extends further above its origin than
        // below.
        path.AddOval(new SKRect(-scale * 0.12f, -scale * 1.3f, scale * 0.12f, -scale * 0.85f), SKPathDirection.Clockwise);
        return path.Detach();
    }

    /// <summary>
    /// A rhombus 1.2 of scale wide and 2 high.
    /// </summary>
    private static SKPath Diamond(float scale)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0f, -scale);
        path.LineTo(scale * 0.6f, 0f);
        path.LineTo(0f, scale);
        path.LineTo(-scale * 0.6f, 0f);
        path.Close();
        return path.Detach();
    }
}
