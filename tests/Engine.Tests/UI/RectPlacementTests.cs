/*
 * Checks the arithmetic that turns anchors, pivot, anchored position and size offset into a
 * rectangle, without a canvas or a frame loop. The tests resolve a RectPlacement against one
 * 200x100 parent and compare the result with numbers worked out by hand. They also go the other
 * way, from corner offsets, a size or an edge distance back to a placement. The y axis points up,
 * so an anchor of 1 is the top edge.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectPlacementTests
{
    private static readonly Rect Parent = new(0f, 0f, 200f, 100f);

    /// <summary>
    /// Take the upper-left anchor with a centred pivot: the anchor is at (0, 100), and moving by
    /// (20, -10) puts the pivot at (20, 90). Half of 40x20 back from there gives the corner (0,
    /// 80).
    /// </summary>
    public static TheoryData<string, float[], float[]> Layouts => new()
    {
        // name, { anchorMin x y, anchorMax x y, pivot x y, anchoredPosition x y, sizeOffset x y }, expected { x y w h }
        { "centred fixed size", [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 40f, 20f], [80f, 40f, 40f, 20f] },
        { "centred, moved", [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, -5f, 40f, 20f], [90f, 35f, 40f, 20f] },
        { "lower-left anchor, lower-left pivot", [0f, 0f, 0f, 0f, 0f, 0f, 5f, 5f, 30f, 10f], [5f, 5f, 30f, 10f] },
        { "upper-right anchor, upper-right pivot", [1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 30f, 10f], [165f, 85f, 30f, 10f] },
        { "upper-left anchor, centred pivot", [0f, 1f, 0f, 1f, 0.5f, 0.5f, 20f, -10f, 40f, 20f], [0f, 80f, 40f, 20f] },
        { "stretched over the parent", [0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f], [0f, 0f, 200f, 100f] },
        { "stretched with a margin of 10", [0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f], [10f, 10f, 180f, 80f] },
        { "stretched, pivot low, shifted", [0f, 0f, 1f, 1f, 0f, 0f, 5f, 0f, -20f, 0f], [5f, 0f, 180f, 100f] },
        { "stretched horizontally along the top", [0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 30f], [0f, 70f, 200f, 30f] },
        { "anchors spanning the middle half", [0.25f, 0.25f, 0.75f, 0.75f, 0.5f, 0.5f, 0f, 0f, 0f, 0f], [50f, 25f, 100f, 50f] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_offsets_give_the_rectangle_in_parent_space(string name, float[] p, float[] expected)
    {
        var placement = new RectPlacement(new(p[0], p[1]), new(p[2], p[3]), new(p[4], p[5]), new(p[6], p[7]), new(p[8], p[9]));

        // A parent's own space has its pivot at the origin; the table measures from its lower-left corner.
        var centredParent = Parent.Offset(-Parent.Center);
        // The centred fixed size resolves to a corner of (-20, -10) around the origin, and adding
        // the centre (100, 50) gives the (80, 40) of the table.
        var rect = placement.Resolve(centredParent).Offset(Parent.Center);

        // A plain comparison with a message is used so that a failing row shows its name and the
        // rectangle it gave.
        Assert.True(new Rect(expected[0], expected[1], expected[2], expected[3]) == rect, $"{name}: {rect}");
    }

    [Fact]
    public void Offsets_describe_the_same_rectangle_and_set_it_back()
    {
        var placement = new RectPlacement(new(0f, 0f), new(1f, 1f), new(0.25f, 0.75f), new(7f, -3f), new(-20f, -10f));
        var rect = placement.Resolve(Parent);

        // The size is 180x90 and the pivot lands on (57, 72), so the rectangle runs from (12, 4.5)
        // to (192, 94.5). The offsets from the parent's corners are therefore (12, 4.5) and (-8,
        // -5.5).
        Assert.Equal(rect.Min - Parent.PointAt(placement.AnchorMin), placement.LowerLeftOffset);
        Assert.Equal(rect.Max - Parent.PointAt(placement.AnchorMax), placement.UpperRightOffset);

        // Position and size are cleared first, so the rectangle can only come back through the two
        // corner offsets.
        var rebuilt = placement with { AnchoredPosition = Vector2.Zero, SizeOffset = Vector2.Zero };
        rebuilt = rebuilt.WithCornerOffsets(placement.LowerLeftOffset, placement.UpperRightOffset);
        Assert.Equal(rect, rebuilt.Resolve(Parent));
    }

    [Fact]
    public void The_pivot_position_moves_with_the_anchored_position()
    {
        var placement = RectPlacement.Default with { Pivot = new(0f, 1f), AnchoredPosition = new(3f, 4f) };

        Assert.Equal(new Vector2(103f, 54f), placement.PivotPosition(Parent));
        Assert.Equal(new Vector2(103f, 54f), placement.Resolve(Parent).PointAt(placement.Pivot));
    }

    [Fact]
    public void Setting_a_size_keeps_stretching_anchors_and_edge_placement_replaces_them()
    {
        // A size offset is added to the span of the anchors, so the parent's size is needed: a
        // height of 30 in a parent of 100 becomes an offset of -70, centred at y 35.
        var stretched = RectPlacement.Stretched.WithSize(LayoutAxis.Vertical, 30f, Parent.Size);
        Assert.Equal(new Rect(0f, 35f, 200f, 30f), stretched.Resolve(Parent));

        var pinned = stretched.WithEdgePlacement(LayoutAxis.Horizontal, 10f, 50f);
        Assert.Equal(new Rect(10f, 35f, 50f, 30f), pinned.Resolve(Parent));
        // Doubling the parent's width changes nothing, which shows that the horizontal anchors no
        // longer stretch.
        Assert.Equal(new Rect(10f, 35f, 50f, 30f), pinned.Resolve(Parent with { Width = 400f }));
    }
}
