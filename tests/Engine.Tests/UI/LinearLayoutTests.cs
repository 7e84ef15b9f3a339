/*
 * Checks the arithmetic of LinearLayout without any scene: Arrange places children in a group of a
 * given size, and Measure reports the minimum, preferred and flexible size the group itself asks
 * for. Rectangles are relative to the group's lower-left corner, while a column is filled from the
 * top, so later children have smaller Y. Most cases vary the shared Column settings with a "with"
 * expression.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LinearLayoutTests
{
    private static readonly Vector2 Group = new(200f, 300f);

    // Padding 10 left, 20 right, 30 top, 40 bottom; 5 between children.
    private static readonly LinearLayoutSettings Column = new()
    {
        Axis = LayoutAxis.Vertical,
        Spacing = 5f,
        Padding = new LayoutPadding(10f, 20f, 30f, 40f),
        ForceExpandHeight = false,
    };

    /// <summary>
    /// Sizes are given for the vertical axis only. The odd 33 by 44 is the child's current size, so
    /// it shows up in a result only when the layout leaves that size alone.
    /// </summary>
    private static LayoutChild Child(float minHeight, float preferredHeight, float flexibleHeight = 0f) =>
        new(new LayoutSizes(0f, 0f, 0f), new LayoutSizes(minHeight, preferredHeight, flexibleHeight), new Vector2(33f, 44f));

    private static readonly LayoutChild[] ThreeChildren = [Child(0f, 50f), Child(0f, 60f), Child(0f, 70f)];

    private static Rect[] Arrange(LinearLayoutSettings settings, Vector2 size, LayoutChild[] children)
    {
        // Arrange writes into the caller's array, one slot per child at the same index.
        var placed = new Rect[children.Length];
        LinearLayout.Arrange(settings, size, children, placed);
        return placed;
    }

    [Fact]
    public void Three_children_stack_top_down_inside_padding_with_spacing()
    {
        var placed = Arrange(Column, Group, ThreeChildren);

        // Tops at 30, 30 + 50 + 5 and 85 + 60 + 5 from the top edge; the width fills between the paddings.
        Assert.Equal([new Rect(10f, 220f, 170f, 50f), new Rect(10f, 155f, 170f, 60f), new Rect(10f, 80f, 170f, 70f)], placed);
        // Padding of 70 and two gaps of 5 make the minimum 80; the preferred heights add 180 to
        // give 260.
        Assert.Equal(new LayoutSizes(30f + 40f + 10f, 30f + 40f + 180f + 10f, 0f), LinearLayout.Measure(Column, ThreeChildren, LayoutAxis.Vertical));
    }

    [Theory]
    [InlineData(BoxAlignment.UpperLeft, 220f)]
    [InlineData(BoxAlignment.MiddleCenter, 200f)]
    [InlineData(BoxAlignment.LowerRight, 180f)]
    public void Alignment_places_the_stack_in_the_space_it_leaves(BoxAlignment alignment, float firstY)
    {
        // 40 units are free: 300 tall, 260 used by paddings, children and spacing.
        var placed = Arrange(Column with { ChildAlignment = alignment }, Group, ThreeChildren);

        Assert.Equal(firstY, placed[0].Y);
        // The second child lies one gap of 5 and its own height of 60 lower, whatever the
        // alignment: the stack moves as a whole.
        Assert.Equal(firstY - 65f, placed[1].Y);
    }

    [Fact]
    public void Without_size_control_children_keep_their_size_and_align_across()
    {
        var settings = Column with { ControlChildWidth = false, ControlChildHeight = false, ChildAlignment = BoxAlignment.UpperRight };

        var placed = Arrange(settings, Group, ThreeChildren);

        Assert.All(placed, rect => Assert.Equal(new Vector2(33f, 44f), rect.Size));
        // The group's 200 less the right padding of 20.
        Assert.All(placed, rect => Assert.Equal(180f, rect.XMax));
        Assert.Equal(300f - 30f - 44f, placed[0].Y);
    }

    [Theory]
    [InlineData(300f, 50f + (40f / 3f), 60f + (40f / 3f), 70f + (40f / 3f))] // force expand shares the 40 left over
    [InlineData(200f, 35f, 40f, 45f)] // 60 of the 120 between minimums and preferences: each halfway
    [InlineData(100f, 20f, 20f, 20f)] // too small: minimums, overflowing
    public void Space_goes_to_minimums_then_preferences_then_flexibility(float height, float first, float second, float third)
    {
        LayoutChild[] children = [Child(20f, 50f), Child(20f, 60f), Child(20f, 70f)];

        // Padding and gaps take 80 first, so the three heights leave 220, 120 and 20 for the
        // children. Only the first exceeds the preferred total of 180; the last is below the
        // minimum total of 60.
        var placed = Arrange(Column with { ForceExpandHeight = true }, Group with { Y = height }, children);

        Assert.Equal([first, second, third], placed.Select(r => r.Height), new ToleranceComparer());
    }

    [Fact]
    public void Leftover_space_follows_flexible_weights_and_ignored_children_take_none()
    {
        LayoutChild[] children = [Child(0f, 50f, 1f), Child(0f, 500f) with { IgnoreLayout = true }, Child(0f, 60f, 3f)];
        // A recognisable value in each slot shows whether Arrange wrote to it; the ignored child's
        // slot must still hold it afterwards.
        var untouched = new Rect(1f, 2f, 3f, 4f);
        var placed = new[] { untouched, untouched, untouched };

        LinearLayout.Arrange(Column, Group, children, placed);

        // 300 - 70 padding - 5 spacing - 110 preferred = 115 left: a quarter and three quarters.
        Assert.Equal(50f + 28.75f, placed[0].Height, 3);
        Assert.Equal(60f + 86.25f, placed[2].Height, 3);
        // There is just one gap between the two, so the ignored child adds no spacing of its own.
        Assert.Equal(placed[0].Y - 5f, placed[2].YMax, 3);
        Assert.Equal(untouched, placed[1]);
    }

    [Fact]
    public void A_row_lays_out_left_to_right_and_measures_across_as_its_tallest_child()
    {
        var row = new LinearLayoutSettings { Axis = LayoutAxis.Horizontal, Spacing = 4f, ForceExpandWidth = false, ForceExpandHeight = false };
        LayoutChild[] children =
        [
            new(new LayoutSizes(10f, 30f, 0f), new LayoutSizes(5f, 20f, 0f), Vector2.Zero),
            new(new LayoutSizes(10f, 40f, 0f), new LayoutSizes(8f, 25f, 0f), Vector2.Zero),
        ];

        var placed = Arrange(row, new Vector2(100f, 50f), children);

        // Children hang from the top edge: 50 - 20 = 30 and 50 - 25 = 25. The second starts after
        // the first's 30 and a gap of 4, and the 26 units left in the width stay unused.
        Assert.Equal([new Rect(0f, 30f, 30f, 20f), new Rect(34f, 25f, 40f, 25f)], placed);
        // Across the row each figure is the largest among the children, and neither spacing nor a
        // sum comes in.
        Assert.Equal(new LayoutSizes(8f, 25f, 0f), LinearLayout.Measure(row, children, LayoutAxis.Vertical));
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-3f;

        /// <summary>
        /// Constant, because heights that are equal within the tolerance must not hash differently.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
