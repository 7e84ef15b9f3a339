using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Splits a sliced image into its nine parts: corners at the border's size, edges stretched along
/// one axis, the middle along both. A rectangle narrower than the two borders shrinks them evenly,
/// so a tiny panel still shows both rounded ends rather than overlapping corners.
/// </summary>
public static class NineSlice
{
    public const int PartCount = 9;

    /// <summary>Fills <paramref name="parts"/> and returns how many parts have an area (corners first is not promised).</summary>
    /// <param name="rect">The image's rectangle in its own space.</param>
    /// <param name="parts">At least <see cref="PartCount"/> places; positions in <paramref name="rect"/>'s space, texture coordinates from the texture's lower-left, 0..1.</param>
    public static int Compute(Rect rect, Sprite sprite, Span<NineSlicePart> parts)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (parts.Length < PartCount)
        {
            throw new ArgumentException($"Nine slices need {PartCount} places.", nameof(parts));
        }

        var border = sprite.Border;
        var perUnit = sprite.PixelsPerUnit;
        var (left, right) = Fit(border.Left / perUnit, border.Right / perUnit, rect.Width);
        var (bottom, top) = Fit(border.Bottom / perUnit, border.Top / perUnit, rect.Height);
        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];

        var region = sprite.Region;
        var size = sprite.TextureSize;
        Span<float> us = [region.X / size.X, (region.X + border.Left) / size.X, (region.XMax - border.Right) / size.X, region.XMax / size.X];
        Span<float> vs = [region.Y / size.Y, (region.Y + border.Bottom) / size.Y, (region.YMax - border.Top) / size.Y, region.YMax / size.Y];

        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var position = Rect.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                if (position.Width <= 0f || position.Height <= 0f)
                {
                    continue;
                }

                var uv = Rect.FromMinMax(new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]));
                parts[count++] = new NineSlicePart(position, uv);
            }
        }

        return count;
    }

    private static (float Low, float High) Fit(float low, float high, float length)
    {
        var sum = low + high;
        if (sum <= length || sum <= 0f)
        {
            return (low, high);
        }

        var scale = Math.Max(length, 0f) / sum;
        return (low * scale, high * scale);
    }
}
