namespace Engine.UI;

/// <summary>The settings of a group that stacks its children in a row or a column.</summary>
public sealed record LinearLayoutSettings
{
    /// <summary><see cref="LayoutAxis.Vertical"/> stacks top to bottom, horizontal left to right.</summary>
    public LayoutAxis Axis { get; init; } = LayoutAxis.Vertical;

    public float Spacing { get; init; }

    public LayoutPadding Padding { get; init; }

    public BoxAlignment ChildAlignment { get; init; } = BoxAlignment.UpperLeft;

    public bool ControlChildWidth { get; init; } = true;

    public bool ControlChildHeight { get; init; } = true;

    public bool ForceExpandWidth { get; init; } = true;

    public bool ForceExpandHeight { get; init; } = true;

    public bool ControlsSize(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? ControlChildWidth : ControlChildHeight;

    public bool ForcesExpand(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? ForceExpandWidth : ForceExpandHeight;
}
