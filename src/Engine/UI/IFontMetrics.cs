using System.Text;

namespace Engine.UI;

/// <summary>
/// How wide characters are and how far apart lines sit, in UI units. Layout asks only this, so
/// texts lay out the same with no window; the renderer answers it from the loaded font.
/// </summary>
public interface IFontMetrics
{
    float Advance(Rune character, float fontSize);

    /// <summary>Distance from the top of one line to the top of the next.</summary>
    float LineHeight(float fontSize);
}
