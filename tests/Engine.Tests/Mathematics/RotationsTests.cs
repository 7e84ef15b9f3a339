/*
 * Pins down the rotation conventions of Rotations: +Z is forward, +Y is up, angles are in degrees,
 * and Euler angles are given as pitch, yaw, roll. Most checks turn a rotation back into a
 * direction, or measure the angle between two rotations, since different numbers can describe the
 * same turn. The two private helpers at the end hold the tolerances for directions and for angles.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class RotationsTests
{
    private const float Tolerance = 1e-4f;

    [Theory]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)] // positive pitch looks down
    [InlineData(-45f, 0f, 0f, 0f, 0.70710677f, 0.70710677f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)] // yaw 90 faces +X
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Pitch_and_yaw_turn_forward_as_the_conventions_say(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var forward = Rotations.Forward(Rotations.FromEuler(pitch, yaw, roll));
        AssertClose(new Vector3(x, y, z), forward);
    }

    [Fact]
    public void Positive_roll_tilts_the_top_to_the_left_and_keeps_forward()
    {
        // A roll of 30° moves the up vector's X to -sin 30° = -0.5, just past the -0.49 bound.
        var rotation = Rotations.FromEuler(0f, 0f, 30f);
        var up = Rotations.Up(rotation);
        Assert.True(up.X < -0.49f, $"up {up} should lean to -X");
        AssertClose(Vector3.UnitZ, Rotations.Forward(rotation));
    }

    [Fact]
    public void Euler_angles_apply_roll_then_pitch_then_yaw()
    {
        var combined = Rotations.FromEuler(20f, 70f, 35f);
        // A quaternion product applies its right-hand factor first, so this reads from right to
        // left: roll 35, pitch 20, yaw 70.
        var stepwise = Rotations.AngleAxis(70f, Vector3.UnitY) * Rotations.AngleAxis(20f, Vector3.UnitX) * Rotations.AngleAxis(35f, Vector3.UnitZ);
        Assert.True(Rotations.Angle(combined, stepwise) < 0.01f);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 1f, 359f)]
    [InlineData(80f, 200f, 0f)]
    [InlineData(300f, 45f, 120f)]
    [InlineData(0f, 0f, 0f)]
    public void Euler_round_trips_in_0_to_360(float pitch, float yaw, float roll)
    {
        var euler = Rotations.ToEuler(Rotations.FromEuler(pitch, yaw, roll));
        AssertAngle(pitch, euler.X);
        AssertAngle(yaw, euler.Y);
        AssertAngle(roll, euler.Z);
        Assert.All([euler.X, euler.Y, euler.Z], a => Assert.InRange(a, 0f, 360f - 1e-6f));
    }

    [Fact]
    public void Euler_at_straight_down_keeps_the_rotation()
    {
        // At a pitch of 90° yaw and roll turn about the same axis, so the three angles are not
        // unique. Only the rebuilt rotation is compared, not the angles.
        var rotation = Rotations.FromEuler(90f, 30f, 40f);
        var back = Rotations.FromEuler(Rotations.ToEuler(rotation));
        Assert.True(Rotations.Angle(rotation, back) < 0.05f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.3f, -0.4f, 0.8f)]
    [InlineData(0f, -1f, 0f)] // parallel to up
    [InlineData(0f, 0f, -1f)]
    public void Look_rotation_faces_the_direction_with_a_level_right(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var rotation = Rotations.LookRotation(direction);
        AssertClose(direction, Rotations.Forward(rotation));
        Assert.True(MathF.Abs(Vector3.Dot(Rotations.Right(rotation), direction)) < Tolerance);
        // A direction parallel to up leaves no unique level right, so the level checks run only
        // for directions clearly off vertical. The (0, -1, 0) case checks forward and
        // perpendicularity alone.
        if (MathF.Abs(direction.Y) < 0.99f)
        {
            Assert.True(MathF.Abs(Rotations.Right(rotation).Y) < Tolerance, "right stays level");
            Assert.True(Rotations.Up(rotation).Y > 0f, "up stays up");
        }
    }

    [Fact]
    public void Rotate_towards_steps_by_the_limit_and_lands_exactly()
    {
        var from = Quaternion.Identity;
        var to = Rotations.FromEuler(0f, 90f, 0f);
        var step = Rotations.RotateTowards(from, to, 30f);
        Assert.Equal(30f, Rotations.Angle(from, step), 2);
        Assert.Equal(60f, Rotations.Angle(step, to), 2);
        // After the 30° step 60° remain, so a limit of 61° overshoots and must return the target
        // itself, compared here without tolerance.
        Assert.Equal(to, Rotations.RotateTowards(step, to, 61f));
    }

    [Fact]
    public void Slerp_follows_the_shortest_arc_and_clamps()
    {
        var from = Rotations.FromEuler(0f, 350f, 0f);
        var to = Rotations.FromEuler(0f, 10f, 0f);
        // From 350° to 10° the short way is 20° through 0°, so the midpoint is 0° and not 180°.
        AssertAngle(0f, Rotations.ToEuler(Rotations.Slerp(from, to, 0.5f)).Y);
        Assert.True(Rotations.Angle(to, Rotations.Slerp(from, to, 2f)) < 0.01f);
        Assert.Equal(20f, Rotations.Angle(from, to), 2);
    }

    [Fact]
    public void From_to_rotation_turns_one_direction_onto_another_even_opposite()
    {
        // The second pair is opposite, where no single axis is defined and any perpendicular one
        // will do, so only the resulting direction is checked. The third pair has a target that is
        // not unit length.
        foreach (var (a, b) in new[] { (Vector3.UnitZ, Vector3.UnitX), (Vector3.UnitX, -Vector3.UnitX), (Vector3.UnitY, new Vector3(1f, 1f, 0f)) })
        {
            AssertClose(Vector3.Normalize(b), Vector3.Transform(a, Rotations.FromToRotation(a, b)));
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Comparing through DeltaAngle lets 359.999° match 0°, which a plain subtraction would reject.
    /// </summary>
    private static void AssertAngle(float expected, float actual) =>
        Assert.True(MathF.Abs(ScalarMath.DeltaAngle(expected, actual)) < 0.01f, $"expected {expected}°, got {actual}°");
}
