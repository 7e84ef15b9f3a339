using System.Numerics;

namespace Engine.UI;

/// <summary>What an element asks of a layout group: its content's sizes, with its layout element's choices over them.</summary>
internal static class LayoutSizing
{
    public static (LayoutSizes Width, LayoutSizes Height) SizesOf(UIRect element)
    {
        var (width, height) = ContentSizes(element);
        return element.LayoutElement is { IsLive: true } choices
            ? (choices.Override(width, LayoutAxis.Horizontal), choices.Override(height, LayoutAxis.Vertical))
            : (width, height);
    }

    /// <summary>A nested group measures its children; a graphic asks for its preferred size and no more; anything else for nothing.</summary>
    private static (LayoutSizes Width, LayoutSizes Height) ContentSizes(UIRect element)
    {
        if (element.LayoutGroup is { IsLive: true } group)
        {
            return group.Measure();
        }

        var preferred = element.Graphic is { IsLive: true } graphic ? graphic.PreferredSize : Vector2.Zero;
        return (new LayoutSizes(0f, preferred.X, 0f), new LayoutSizes(0f, preferred.Y, 0f));
    }
}
