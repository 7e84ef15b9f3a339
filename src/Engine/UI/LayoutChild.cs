using System.Numerics;

namespace Engine.UI;

/// <summary>One child as a layout group sees it.</summary>
public readonly record struct LayoutChild(LayoutSizes Width, LayoutSizes Height, Vector2 CurrentSize, bool IgnoreLayout = false)
{
    public LayoutSizes Sizes(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Width : Height;

    public float Current(LayoutAxis axis) => CurrentSize[(int)axis];
}
