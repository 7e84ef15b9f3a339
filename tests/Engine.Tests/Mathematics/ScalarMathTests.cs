/*
 * Checks the scalar helpers in ScalarMath and their vector counterparts in VectorMath against
 * worked numbers. Angles are in degrees, and the cases centre on the edges: wrapping past 360,
 * overshooting a target, reversed or empty ranges and zero vectors. The methods are called as
 * plain functions with no shared state, so the order of the tests does not matter.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class ScalarMathTests
{
    /// <summary>
    /// A half turn comes out as +180 rather than -180, also when the target is 540, which wraps to
    /// 180.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    public void Delta_angle_is_the_shortest_signed_turn(float current, float target, float expected) =>
        Assert.Equal(expected, ScalarMath.DeltaAngle(current, target), 3);

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(5f, -5f, 2f, 3f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void Move_towards_steps_and_lands_exactly(float current, float target, float step, float expected) =>
        Assert.Equal(expected, ScalarMath.MoveTowards(current, target, step));

    [Fact]
    public void Move_towards_angle_goes_the_short_way_and_lands_on_the_unwrapped_target()
    {
        // Only 5° remain and the step is 10, so the target comes back as it was passed in, 360 and
        // not 0.
        Assert.Equal(360f, ScalarMath.MoveTowardsAngle(355f, 360f, 10f));
        // The short way from 5 to 350 is -15°, so a step of 10 ends at -5, which is left unwrapped
        // instead of becoming 355.
        Assert.Equal(-5f, ScalarMath.MoveTowardsAngle(5f, 350f, 10f), 3);
        Assert.Equal(-5f, ScalarMath.MoveTowardsAngle(5f, 330f, 10f), 3);
    }

    /// <summary>
    /// A reversed range works too: (3.5 - 4) / (2 - 4) = 0.25. When both ends are equal the result
    /// is 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 3f, 0.5f)]
    [InlineData(2f, 4f, 10f, 1f)]
    [InlineData(2f, 4f, -1f, 0f)]
    [InlineData(4f, 2f, 3.5f, 0.25f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void Inverse_lerp_is_clamped_and_safe_on_an_empty_range(float a, float b, float value, float expected) =>
        Assert.Equal(expected, ScalarMath.InverseLerp(a, b, value), 5);

    [Fact]
    public void Lerp_clamps_and_lerp_unclamped_extrapolates()
    {
        Assert.Equal(10f, ScalarMath.Lerp(0f, 10f, 1.5f));
        Assert.Equal(15f, ScalarMath.LerpUnclamped(0f, 10f, 1.5f));
        Assert.Equal(2.5f, ScalarMath.Lerp(0f, 10f, 0.25f));
    }

    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(360f, 360f, 0f)]
    public void Repeat_wraps_into_the_range(float value, float length, float expected) =>
        Assert.Equal(expected, ScalarMath.Repeat(value, length), 3);

    [Fact]
    public void Vector_move_towards_and_angles()
    {
        Assert.Equal(new Vector3(3f, 0f, 0f), VectorMath.MoveTowards(Vector3.Zero, new Vector3(10f, 0f, 0f), 3f));
        // The distance is about 1.73, less than the step of 5, so the move lands on the target.
        Assert.Equal(new Vector3(1f, 1f, 1f), VectorMath.MoveTowards(Vector3.Zero, Vector3.One, 5f));
        Assert.Equal(90f, VectorMath.Angle(Vector3.UnitZ, Vector3.UnitX), 3);
        Assert.Equal(0f, VectorMath.Angle(Vector3.Zero, Vector3.UnitX));
        // The sign follows the axis: Z cross X points along +Y, so the turn from Z to X is
        // positive about Y.
        Assert.Equal(90f, VectorMath.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
        Assert.Equal(-90f, VectorMath.SignedAngle(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), 3);
    }
}
