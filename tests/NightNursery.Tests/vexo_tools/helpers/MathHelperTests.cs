/*
 * Checks the small numeric helpers: range wrapping, angles, conversions, vector division and
 * random values. Expected angles are in degrees and compared to three decimals, since the
 * trigonometry is not exact. The random tests script the generator's draws, so they check exact
 * results and not likelihoods.
 */
using System.Numerics;

namespace Vexo.Tools.Tests;

public class MathHelperTests
{
    [Theory]
    [InlineData(5, 0, 4, 0)]
    [InlineData(-1, 0, 4, 4)]
    [InlineData(9, 0, 4, 0)] // not a modulo
    [InlineData(3, 0, 4, 3)]
    [InlineData(0, 0, -1, 0)] // an empty range: upper end first
    [InlineData(-3, 0, -1, -1)]
    public void Rewind_clamp_wraps_one_step_past_either_end(int value, int min, int max, int expected)
    {
        // Passing the maximum gives the minimum however far the value overshoots: 9 in 0 to 4
        // gives 0, where a modulo would give 4. With the range 0 to -1, 0 is above the maximum and
        // gives 0, while -3 is only below the minimum and gives -1.
        Assert.Equal(expected, VexoTools.Math.ClampRewind(value, min, max));
        Assert.Equal(expected, ((float)value).ClampRewind(min, max));
    }

    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, 340f)]
    [InlineData(0f, 720f, 0f)]
    public void Forward_angle_difference_lies_in_0_to_360(float current, float target, float expected)
    {
        // From 350 to 10 is -340, and adding a full turn gives 20; 720 from 0 comes out as 0, not
        // 360.
        Assert.Equal(expected, VexoTools.Math.DeltaAngle360(current, target), 3);
    }

    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, -90f)]
    public void Heading_is_measured_from_up_towards_right(float x, float y, float expected)
    {
        // The result is signed: left gives -90, not 270.
        Assert.Equal(expected, new Vector2(x, y).Vector2Angle(), 3);
    }

    [Fact]
    public void Euler_components_turn_the_short_way_and_snap_when_close()
    {
        // Each component turns on its own by at most 5: 350 to 10 is 20 degrees forward through 0,
        // so X reaches 355, while Y is only 2 away and lands on 12.
        var turned = VexoTools.Vector.MoveTowardsAngle(new Vector3(350f, 10f, 0f), new Vector3(10f, 12f, 180f), 5f);

        Assert.Equal(355f, turned.X, 3);
        Assert.Equal(12f, turned.Y, 3);
        Assert.Equal(5f, turned.Z, 3); // exactly opposite turns the positive way
    }

    [Fact]
    public void Small_conversions()
    {
        Assert.Equal((true, false, 1, 0), (7.IntToBool(), 0.IntToBool(), true.BoolToInt(), false.BoolToInt()));
        Assert.Equal(0.25f, 0.75f.InvertScale());
        Assert.Equal(new Vector3(2f, -1f, 0.5f), new Vector3(4f, 3f, 1f).Divide(new Vector3(2f, -3f, 2f)));
    }

    [Fact]
    public void Random_bool_is_true_for_49_draws_in_100()
    {
        // Each number from 0 to 99 is drawn once, so the count below is exact.
        using var scope = VexoTools.Random.Use(new ScriptedRandom([.. Enumerable.Range(0, 100)]));

        var trues = Enumerable.Range(0, 100).Count(_ => VexoTools.Random.Bool);

        Assert.Equal(49, trues);
    }

    [Fact]
    public void Random_ints_exclude_the_maximum_and_floats_include_it()
    {
        // The first number serves the int draw; the second, close to the top of the int range,
        // must bring the float up to 7 itself.
        var generator = new ScriptedRandom(6, int.MaxValue - 1);
        using var scope = VexoTools.Random.Use(generator);

        Assert.Equal(6, VexoTools.Random.GetInt(2, 7));
        Assert.Equal(7f, VexoTools.Random.GetFloat(2f, 7f));
        Assert.Equal((2, 7), generator.Requests[0]);
        Assert.Equal(3, VexoTools.Random.GetInt(3, 3)); // an empty range draws nothing
    }
}
