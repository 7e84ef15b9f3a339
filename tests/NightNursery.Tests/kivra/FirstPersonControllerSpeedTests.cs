/*
 * Checks the ground speed the player controller settles on for keys, stick angles and a replaced
 * speed step. A test builds its own KivraStage, spawns the rig, steps one frame, then sets input
 * and runs several seconds so that easing is over before MeasureSpeed is called. MeasureSpeed
 * itself advances the simulation with the input still held, so state read after it is later than
 * state read before it.
 */
using System.Numerics;
using Engine.Input;

namespace Kivra.Tests;

public class FirstPersonControllerSpeedTests
{
    [Theory]
    [InlineData("forward", 2f)]
    [InlineData("run forward", 3f)]
    [InlineData("sideways", 1.5f)]
    [InlineData("back", 1f)]
    [InlineData("run sideways", 1.5f)]
    [InlineData("diagonal back (keys)", 1f)]
    public void Held_keys_settle_on_the_speed_of_their_direction(string keys, float expected)
    {
        using var stage = new KivraStage();
        stage.Spawn(Vector3.Zero);
        stage.Step();
        // The default arm serves the "diagonal back (keys)" row, and would also swallow a misspelt
        // name in a new row.
        stage.Input.Hold(keys switch
        {
            "forward" => [Key.W],
            "run forward" => [Key.W, Key.LeftShift],
            "sideways" => [Key.D],
            "back" => [Key.S],
            "run sideways" => [Key.D, Key.LeftShift],
            _ => [Key.S, Key.A],
        });

        stage.StepSeconds(4);

        Assert.Equal(expected, stage.MeasureSpeed(), 0.03f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(35f, true)]
    [InlineData(39f, false)]
    [InlineData(90f, false)]
    public void Running_is_refused_beyond_about_37_degrees_off_the_body_forward(float degrees, bool runs)
    {
        using var stage = new KivraStage();
        stage.Spawn(Vector3.Zero);
        stage.Step();
        var angle = degrees * MathF.PI / 180f;
        // Zero degrees is straight ahead (Y = 0.999). The cosines at 35 and 39 degrees are about
        // 0.82 and 0.78, on either side of the limit. At 90 degrees the float cosine leaves a tiny
        // non-zero Y, and the expected speed is 2, not the 1.5 of the D key.
        stage.Stick(MathF.Sin(angle) * 0.999f, MathF.Cos(angle) * 0.999f);
        stage.Input.Hold(Key.LeftShift);

        stage.StepSeconds(4);

        Assert.Equal(runs, stage.Player!.Controller.CanRun());
        Assert.Equal(runs ? 3f : 2f, stage.MeasureSpeed(), 0.03f);
    }

    [Fact]
    public void A_stick_pushed_diagonally_back_or_half_way_walks_at_full_speed_and_only_experimental_eases_the_length()
    {
        using var stage = new KivraStage();
        stage.Spawn(Vector3.Zero);
        stage.Step();
        // Both axes at -0.7 expect 2 m/s, while S and A together expect 1 in the key test.
        stage.Stick(-0.7f, -0.7f);
        stage.StepSeconds(4);
        Assert.Equal(2f, stage.MeasureSpeed(), 0.03f);

        stage.Stick(0f, 0.5f);
        stage.StepSeconds(4);
        Assert.Equal(2f, stage.MeasureSpeed(), 0.03f);
        Assert.Equal(0f, stage.Player!.Controller.SmoothInputVectorMagnitude);

        stage.Player.Controller.experimental = true;
        stage.StepSeconds(4);
        // The eased magnitude ends at 1 although the stick is at 0.5.
        Assert.Equal(1f, stage.Player.Controller.SmoothInputVectorMagnitude, 0.01f);
    }

    [Fact]
    public void Letting_go_eases_to_a_stop_rather_than_snapping()
    {
        using var stage = new KivraStage();
        stage.Spawn(Vector3.Zero);
        stage.Step();
        stage.Input.Hold(Key.W);
        stage.StepSeconds(3);
        stage.Input.Release(Key.W);
        stage.Step();

        // Averages over the first 0.1 s after release: 0 would mean a snap and 2 no slowing, so
        // both lie outside the range.
        var slowing = stage.MeasureSpeed(0.1);
        Assert.InRange(slowing, 0.8f, 1.9f);
        stage.StepSeconds(3);
        Assert.Equal(0f, stage.MeasureSpeed(), 0.01f);
    }

    [Fact]
    public void A_variant_that_replaces_one_step_changes_the_movement_and_keeps_the_rest()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn<Tiptoe>(Vector3.Zero);
        stage.Step();
        stage.Input.Hold(Key.W);
        stage.StepSeconds(4);

        Assert.IsType<Tiptoe>(player.Controller);
        Assert.Equal(0.5f, stage.MeasureSpeed(), 0.02f);
        Assert.True(player.Controller.IsGrounded);
    }

    /// <summary>Walks everywhere at half a metre a second.</summary>
    private sealed class Tiptoe : FirstPersonController
    {
        /// <summary>
        /// Replaces the speed choice alone; grounding still comes from the base class, which the
        /// test confirms through IsGrounded.
        /// </summary>
        protected override void CalculateSpeed() => m_currentSpeed = movementInputData!.HasInput ? 0.5f : 0f;
    }
}
