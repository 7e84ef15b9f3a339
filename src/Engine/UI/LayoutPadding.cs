namespace Engine.UI;

public readonly record struct LayoutPadding(float Left, float Right, float Top, float Bottom)
{
    public static LayoutPadding All(float value) => new(value, value, value, value);

    public float Along(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Left + Right : Top + Bottom;

    /// <summary>Padding at the edge where laying out starts: the left edge, or the top edge.</summary>
    public float Start(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? Left : Top;
}
