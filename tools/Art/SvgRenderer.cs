using SkiaSharp;
using Svg.Skia;

namespace NightNursery.Tools.Art;

/// <summary>
/// Turns an SVG source into a PNG of the size its root element gives. Words are drawn in the game's own
/// font (see <see cref="TextOutliner"/>), so the pictures come out the same on every machine.
/// </summary>
internal sealed class SvgRenderer(string fontFile)
{
    private readonly TextOutliner _outliner = new(fontFile);

    public (int Width, int Height) Render(string svgText, string pngPath)
    {
        var outlined = _outliner.Outline(svgText, out var width, out var height);
        using var svg = new SKSvg();
        using var picture = svg.FromSvg(outlined) ?? throw new InvalidDataException($"{pngPath}: the SVG could not be read");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var bounds = picture.CullRect;
        if (bounds.Width > 0 && bounds.Height > 0)
        {
            canvas.Scale(width / bounds.Width, height / bounds.Height);
        }

        canvas.DrawPicture(picture);
        canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(pngPath);
        data.SaveTo(file);
        return (width, height);
    }
}
