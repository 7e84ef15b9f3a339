using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// Keeps a long text inside its box: the font steps down from its authored size until the wrapped
/// lines fit, but never below a size that stays readable on a phone.
/// </summary>
public static class LabelFitting
{
    public const float Step = 1f;

    public static void ShrinkToFit(Label label, float authoredSize, float smallestSize)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.FontSize = authoredSize;
        var height = label.Rect.Size.Y;
        while (label.FontSize - Step >= smallestSize && label.PreferredSize.Y > height)
        {
            label.FontSize -= Step;
        }
    }
}
