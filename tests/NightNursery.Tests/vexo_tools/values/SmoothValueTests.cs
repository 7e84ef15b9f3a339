/*
 * Checks the two ways a smooth value approaches a target: MoveTowards in fixed steps and
 * LerpTowards by a share of the remaining distance. Each test fixes the frame time, so the
 * expected numbers follow from rate times frame time.
 */
namespace Vexo.Tools.Tests;

public class SmoothValueTests
{
    /// <summary>
    /// One step is 90 × 0.1 = 9 degrees. From 10 towards 350 it goes down to 1, and the exact half
    /// turn from 0 to 180 goes upwards.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 359f)] // the short way round, not down through 180
    [InlineData(359f, 0f, 0f)] // closer than one step: lands on the target as given
    [InlineData(10f, 350f, 1f)]
    [InlineData(0f, 180f, 9f)]
    public void Angle_mode_turns_the_short_way_and_lands_on_the_target(float start, float target, float expected)
    {
        using var frame = SteppedFrame.Of(0.1f);
        var smooth = new SmoothValue(start, 90f, angle: true);

        Assert.Equal(expected, smooth.MoveTowards(target), 3);
        Assert.Equal(expected, smooth.Value, 3);
    }

    [Fact]
    public void Value_mode_moves_by_rate_times_frame_time_and_stops_on_the_target()
    {
        using var frame = SteppedFrame.Of(0.1f);
        var smooth = new SmoothValue(350f, 90f);

        Assert.Equal(341f, smooth.MoveTowards(10f), 3);
        smooth.Value = 10.5f;
        Assert.Equal(10f, smooth.MoveTowards(10f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Easing_never_wraps_so_both_modes_pass_through_180(bool angle)
    {
        using var frame = SteppedFrame.Of(0.1f);
        var smooth = new SmoothValue(350f, 5f, angle);

        // The factor is 5 × 0.1 = 0.5, so half of the 340 between 350 and 10 is covered, even in
        // angle mode.
        Assert.Equal(180f, smooth.LerpTowards(10f), 3);
    }

    [Fact]
    public void Easing_factor_is_capped_so_a_long_frame_does_not_overshoot()
    {
        using var frame = SteppedFrame.Of(1f);
        var smooth = new SmoothValue(0f, 50f);

        // The raw factor of 50 is capped at 1, which lands on the target.
        Assert.Equal(4f, smooth.LerpTowards(4f));
    }

    [Fact]
    public void Target_smooth_value_starts_at_zero_and_heads_for_its_target()
    {
        using var frame = SteppedFrame.Of(0.5f);
        // The target is 3 and the rate 2, so each half-second frame adds 1.
        var smooth = new TargetSmoothValue(3f, 2f);

        Assert.Equal(1f, smooth.MoveTowardsTarget());
        Assert.Equal(2f, smooth.MoveTowardsTarget());
    }
}
