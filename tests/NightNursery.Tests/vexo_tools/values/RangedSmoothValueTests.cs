/*
 * Checks smooth values that carry a range: where the bounds are enforced, how they can be changed
 * and how a scale maps onto them. Tests that move a value open a SteppedFrame first, because the
 * step depends on frame time; Lerp and plain assignment need none.
 */
namespace Vexo.Tools.Tests;

public class RangedSmoothValueTests
{
    [Fact]
    public void Assignment_clamps_but_moves_may_pass_the_bounds()
    {
        using var frame = SteppedFrame.Of(1f);
        var ranged = new RangedSmoothValue(0f, 1f, 10f);

        ranged.Value = 5f;
        Assert.Equal(1f, ranged.Value);

        // The step of 10 covers the distance from 1 to 5, and the upper bound of 1 does not hold
        // the move back.
        Assert.Equal(5f, ranged.MoveTowards(5f));
    }

    [Fact]
    public void Bounds_follow_the_range_record_and_the_setters()
    {
        using var frame = SteppedFrame.Of(1f);
        var ranged = new RangedSmoothValue(0f, 1f, 0.25f);
        ranged.SetMax(2f);
        ranged.SetMin(-2f);

        Assert.Equal(0.25f, ranged.MoveTowardsMax());
        ranged.SetValueToMin();
        Assert.Equal(-2f, ranged.Value);
        Assert.Equal(-2f, ranged.range.min);
    }

    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 10f)]
    public void Lerp_maps_a_clamped_scale_onto_the_range(float scale, float expected)
    {
        var max = new MaxSmoothValue(10f, 1f);

        Assert.Equal(expected, max.Lerp(scale));
    }

    [Fact]
    public void Angle_lerp_crosses_zero_the_short_way()
    {
        var ranged = new RangedSmoothValue(350f, 10f, 1f, angle: true);

        // From 350 to 10 the short way is 20 degrees up, so halfway is 360, not wrapped to 0.
        // Without angle mode the plain midpoint is 180.
        Assert.Equal(360f, ranged.Lerp(0.5f), 3);
        Assert.Equal(180f, new RangedSmoothValue(350f, 10f, 1f).Lerp(0.5f), 3);
    }

    [Fact]
    public void An_inverted_range_clamps_without_throwing()
    {
        // With the minimum above the maximum, Math.Clamp would throw. Here 0.5 is below the
        // minimum of 1 and becomes 1.
        var ranged = new RangedSmoothValue(1f, 0f, 1f);

        ranged.Value = 0.5f;

        Assert.Equal(1f, ranged.Value);
    }

    [Fact]
    public void Scale_value_is_bounded_by_zero_and_one()
    {
        var scale = new ScaleSmoothValue(1f) { Value = 4f };

        Assert.Equal(1f, scale.Value);
    }
}
