namespace Engine.UI;

public static class BoxAlignmentExtensions
{
    /// <summary>
    /// How far along the free space content is pushed on <paramref name="axis"/>, measured from
    /// the edge where reading starts (left, or top): 0, 0.5 or 1.
    /// </summary>
    public static float FractionFromStart(this BoxAlignment alignment, LayoutAxis axis)
    {
        var index = (int)alignment;
        var step = axis == LayoutAxis.Horizontal ? index % 3 : index / 3;
        return step * 0.5f;
    }
}
