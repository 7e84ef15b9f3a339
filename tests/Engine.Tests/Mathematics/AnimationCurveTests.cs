/*
 * Checks how AnimationCurve turns a time into a value between and beyond its keys. The theories
 * build curves through the EaseInOut and Linear factories and compare Evaluate with worked
 * numbers, while the facts build curves from CurveKey values or AddKey to test tangents, key order
 * and the empty curve. Each test makes its own curve, so no state carries over.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class AnimationCurveTests
{
    /// <summary>
    /// With flat tangents the curve is 3t² - 2t³, so t = 0.25 gives 0.1875 - 0.03125 = 0.15625.
    /// Times outside 0 to 1 take the nearest end value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void Ease_in_out_is_a_flat_ended_s_curve_clamped_outside(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Theory]
    [InlineData(2f, 10f)]
    [InlineData(3f, 15f)]
    [InlineData(3.5f, 17.5f)]
    [InlineData(4f, 20f)]
    [InlineData(9f, 20f)]
    public void Linear_is_a_straight_line_between_its_keys(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(2f, 10f, 4f, 20f).Evaluate(time), 4);

    /// <summary>
    /// The keys span 2 to 4, so Loop takes 5.25 back by 2 to 3.25, giving 16.25. PingPong runs the
    /// second pass backwards: 5.5 mirrors to 2.5, giving 12.5.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Loop, 3.25f, 16.25f)]
    [InlineData(CurveWrap.Loop, 5.25f, 16.25f)]
    [InlineData(CurveWrap.Loop, 0.5f, 12.5f)]
    [InlineData(CurveWrap.Loop, 6f, 10f)]
    [InlineData(CurveWrap.PingPong, 4.5f, 17.5f)]
    [InlineData(CurveWrap.PingPong, 5.5f, 12.5f)]
    [InlineData(CurveWrap.PingPong, 1.5f, 12.5f)]
    [InlineData(CurveWrap.Clamp, 5.5f, 20f)]
    public void Wrapping_repeats_the_keyed_stretch_outside_the_keys(CurveWrap wrap, float time, float expected)
    {
        var curve = AnimationCurve.Linear(2f, 10f, 4f, 20f);
        curve.Wrap = wrap;
        Assert.Equal(expected, curve.Evaluate(time), 4);
        Assert.Equal(wrap, curve.Copy().Wrap);
    }

    [Fact]
    public void Tangents_shape_the_segment_and_are_scaled_by_its_length()
    {
        // Over a 2-second segment from 0 to 0 with out-slope 1 and in-slope -1 the curve rises to a hump of 0.5.
        var curve = new AnimationCurve(new CurveKey(0f, 0f, 0f, 1f), new CurveKey(2f, 0f, -1f, 0f));
        Assert.Equal(0.5f, curve.Evaluate(1f), 5);
        // The early rise is about 0.095. Tangents left unscaled by the 2-second length would give
        // only half that and miss the bound.
        Assert.True(curve.Evaluate(0.1f) > 0.08f);
    }

    [Fact]
    public void Keys_stay_sorted_a_key_at_the_same_time_replaces_and_a_step_holds()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0f, curve.Evaluate(5f));
        curve.AddKey(2f, 5f);
        Assert.Equal(5f, curve.Evaluate(-3f));
        curve.AddKey(0f, 1f);
        curve.AddKey(2f, 7f);
        Assert.Equal([0f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(7f, curve.Evaluate(2f));

        // An infinite out-slope makes the segment hold its left value until the next key.
        var step = new AnimationCurve(new CurveKey(0f, 1f, 0f, float.PositiveInfinity), new CurveKey(1f, 3f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Throws<ArgumentException>(() => curve.AddKey(float.NaN, 1f));
    }
}
