using System.Text;

namespace Engine.UI;

/// <summary>
/// Every character equally wide: predictable layout where no real font is loaded (tests, the
/// headless runner). As a font source it measures every font this way.
/// </summary>
public sealed class FixedWidthFontMetrics(float advancePerSize = 0.5f, float lineHeightPerSize = 1.2f) : IFontMetrics, IFontSource
{
    public float Advance(Rune character, float fontSize) => advancePerSize * fontSize;

    public float LineHeight(float fontSize) => lineHeightPerSize * fontSize;

    public IFontMetrics MetricsFor(FontReference? font) => this;
}
