using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A text drawn in the element's rectangle: broken into lines (wrapping at the rectangle's width when
/// <see cref="Wrap"/> is on) and aligned inside it. It measures through the font source of its runtime's UI,
/// so it lays out the same with or without a window. Lines are recomputed only when something that moves
/// them changes.
/// </summary>
public sealed class Label : UIGraphic
{
    private string _text = string.Empty;
    private float _fontSize = 24f;
    private float _lineSpacing = 1f;

    [RuntimeState]
    private TextLayout? _layout;

    [RuntimeState]
    private (string Text, IFontMetrics Metrics, TextSettings Settings, Vector2 Size)? _layoutKey;

    [RuntimeState]
    private List<TextLine>? _measureLines;

    [RuntimeState]
    private (string Text, IFontMetrics Metrics, TextSettings Settings, float Width)? _measureKey;

    [RuntimeState]
    private Vector2 _measured;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>The font; null uses the default font of the font source.</summary>
    public FontReference? Font { get; set; }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (Refusals.Accept(float.IsFinite(value) && value > 0f, value, nameof(FontSize)))
            {
                _fontSize = value;
            }
        }
    }

    public BoxAlignment Alignment { get; set; } = BoxAlignment.UpperLeft;

    public bool Wrap { get; set; } = true;

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            if (Refusals.Accept(float.IsFinite(value) && value > 0f, value, nameof(LineSpacing)))
            {
                _lineSpacing = value;
            }
        }
    }

    public TextSettings Settings => new(_fontSize, Alignment, Wrap, _lineSpacing);

    public IFontMetrics Metrics => UISystem.Of(Runtime).Fonts.MetricsFor(Font);

    /// <summary>The lines placed in the element's rectangle, relative to its lower-left corner.</summary>
    public TextLayout Layout
    {
        get
        {
            (string Text, IFontMetrics Metrics, TextSettings Settings, Vector2 Size) key = (_text, Metrics, Settings, Rect.Size);
            _layout ??= new TextLayout();
            if (_layoutKey != key)
            {
                _layout.Compute(key.Text, key.Metrics, key.Settings, key.Size);
                _layoutKey = key;
            }

            return _layout;
        }
    }

    /// <summary>Width that fits the widest line without wrapping; height of all lines at the current width.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            var metrics = Metrics;
            var settings = Settings;
            var width = settings.Wrap ? Rect.Size.X : float.PositiveInfinity;
            var key = (_text, metrics, settings, width);
            if (_measureKey == key)
            {
                return _measured;
            }

            var lines = _measureLines ??= [];
            LineBreaker.Break(_text, metrics, _fontSize, float.PositiveInfinity, lines);
            var widest = LineBreaker.WidestLine(lines);
            if (settings.Wrap)
            {
                LineBreaker.Break(_text, metrics, _fontSize, MathF.Max(width, 0f), lines);
            }

            _measured = new Vector2(widest, lines.Count * metrics.LineHeight(_fontSize) * _lineSpacing);
            _measureKey = key;
            return _measured;
        }
    }
}
