using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The lines of one text placed in its rectangle. Kept by the text element and recomputed only
/// when the string, font, settings or rectangle size change, so steady frames allocate nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = [];

    public IReadOnlyList<TextLine> Lines => _lines;

    public float LineHeight { get; private set; }

    /// <summary>Height of all lines together; it may exceed the rectangle, which nothing clips here.</summary>
    public float Height => _lines.Count * LineHeight;

    public float WidestLine { get; private set; }

    /// <summary>Lays <paramref name="text"/> out in a rectangle of <paramref name="size"/>.</summary>
    public void Compute(string text, IFontMetrics metrics, TextSettings settings, Vector2 size)
    {
        var maxWidth = settings.Wrap ? MathF.Max(size.X, 0f) : float.PositiveInfinity;
        LineBreaker.Break(text, metrics, settings.FontSize, maxWidth, _lines);
        LineHeight = metrics.LineHeight(settings.FontSize) * settings.LineSpacing;
        WidestLine = LineBreaker.WidestLine(_lines);

        var horizontal = settings.Alignment.FractionFromStart(LayoutAxis.Horizontal);
        var vertical = settings.Alignment.FractionFromStart(LayoutAxis.Vertical);
        var top = size.Y - ((size.Y - Height) * vertical);
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            _lines[i] = line with { X = (size.X - line.Width) * horizontal, Top = top - (i * LineHeight) };
        }
    }

    /// <summary>Width the text needs so that no line wraps.</summary>
    public static float PreferredWidth(string text, IFontMetrics metrics, float fontSize)
    {
        var lines = new List<TextLine>();
        LineBreaker.Break(text, metrics, fontSize, float.PositiveInfinity, lines);
        return LineBreaker.WidestLine(lines);
    }
}
