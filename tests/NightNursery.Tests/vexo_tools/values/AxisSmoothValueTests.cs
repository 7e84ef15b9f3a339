/*
 * Checks how an axis value follows input between -1 and 1, using a fixed frame time so that each
 * step is rate times frame time.
 */
namespace Vexo.Tools.Tests;

public class AxisSmoothValueTests
{
    /// <summary>
    /// One step is 2 × 0.1 = 0.2. With snap, 0.8 drops to 0 and moves to -0.2; without it, 0.8 only
    /// falls to 0.6.
    /// </summary>
    [Theory]
    [InlineData(true, -0.2f)] // reversal snaps to rest first, then follows the new direction
    [InlineData(false, 0.6f)]
    public void Reversing_the_input_snaps_to_rest_only_with_snap(bool snap, float expected)
    {
        using var frame = SteppedFrame.Of(0.1f);
        var axis = new AxisSmoothValue(2f, snap) { value = 0.8f };

        Assert.Equal(expected, axis.Update(-1f), 4);
    }

    [Fact]
    public void Without_input_the_axis_falls_back_at_gravity()
    {
        using var frame = SteppedFrame.Of(0.1f);
        var axis = new AxisSmoothValue(2f, gravity: 5f, snap: true) { value = 0.8f };

        // Gravity takes off 5 × 0.1 = 0.5, giving 0.3. The next step would pass zero and stops
        // there.
        Assert.Equal(0.3f, axis.Update(0f), 4);
        Assert.Equal(0f, axis.Update(0f));
    }

    [Fact]
    public void Input_is_clamped_to_the_axis_and_a_missing_gravity_equals_the_rate()
    {
        using var frame = SteppedFrame.Of(1f);
        var axis = new AxisSmoothValue(3f);

        Assert.Equal(1f, axis.Update(7f));
        Assert.Equal(3f, axis.gravity);
        Assert.True(axis.snap);
    }

    [Fact]
    public void Partial_input_aims_at_its_share_of_the_bound()
    {
        using var frame = SteppedFrame.Of(1f);
        var axis = new AxisSmoothValue(10f);

        Assert.Equal(-0.5f, axis.Update(-0.5f));
    }
}
