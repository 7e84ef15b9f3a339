using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>The pixels of the frame being drawn, read back for the tests to measure.</summary>
internal sealed unsafe class FramePixels
{
    private readonly Color[] _pixels;

    private FramePixels(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Call after drawing and before <c>EndDrawing</c>.</summary>
    public static FramePixels Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var colors = LoadImageColors(image);
        var pixels = new ReadOnlySpan<Color>(colors, image.Width * image.Height).ToArray();
        UnloadImageColors(colors);
        var frame = new FramePixels(image.Width, image.Height, pixels);
        UnloadImage(image);
        return frame;
    }

    public Color At(int x, int y) => _pixels[(y * Width) + x];

    /// <summary>Mean of (r + g + b) / 3 over a square around a point, 0..255.</summary>
    public double Brightness(int centerX, int centerY, int halfSize)
    {
        double sum = 0;
        var count = 0;
        for (var y = Math.Max(0, centerY - halfSize); y <= Math.Min(Height - 1, centerY + halfSize); y++)
        {
            for (var x = Math.Max(0, centerX - halfSize); x <= Math.Min(Width - 1, centerX + halfSize); x++)
            {
                var c = At(x, y);
                sum += (c.R + c.G + c.B) / 3.0;
                count++;
            }
        }

        return sum / count;
    }

    /// <summary>How many pixels match, and their mean position.</summary>
    public (int Count, double X, double Y) Find(Func<Color, bool> match)
    {
        var count = 0;
        double sumX = 0;
        double sumY = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (match(At(x, y)))
                {
                    count++;
                    sumX += x;
                    sumY += y;
                }
            }
        }

        return count == 0 ? (0, double.NaN, double.NaN) : (count, sumX / count, sumY / count);
    }

    /// <summary>The share of pixels whose channels differ from <paramref name="other"/> by more than <paramref name="tolerance"/>.</summary>
    public double DifferenceFrom(FramePixels other, int tolerance)
    {
        var differing = 0;
        for (var i = 0; i < _pixels.Length; i++)
        {
            var a = _pixels[i];
            var b = other._pixels[i];
            if (Math.Abs(a.R - b.R) > tolerance || Math.Abs(a.G - b.G) > tolerance || Math.Abs(a.B - b.B) > tolerance)
            {
                differing++;
            }
        }

        return (double)differing / _pixels.Length;
    }
}
