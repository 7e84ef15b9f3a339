/*
 * Exercises crouching, jumping and landing through the real input path, then reads the capsule,
 * the camera height and the movement flags. C toggles the crouch on a press, so the tests tap it
 * and step long enough for the transition to finish, except where an interrupted transition is the
 * subject. Distances walked follow from the crouch speed of 1 m/s, so changing that speed also
 * moves the player relative to the table.
 */
using System.Numerics;
using Engine.Input;
using Engine.Mathematics;

namespace Kivra.Tests;

public class FirstPersonControllerStanceTests
{
    [Fact]
    public void Crouching_lowers_capsule_and_view_slows_to_crouch_speed_and_refuses_jumps_and_running()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();
        var capsule = player.Root.GetComponent<Engine.Physics.CharacterCapsuleComponent>()!;

        stage.Input.Tap(Key.C);
        stage.StepSeconds(1);

        Assert.True(player.Movement.IsCrouching);
        Assert.False(player.Controller.DuringCrouchAnimation);
        // The capsule keeps 0.6 of its height, and its centre sits at half of that plus the skin
        // width, so the feet stay on the floor. The eyes drop by the 0.4 that was lost.
        Assert.Equal(KivraPlayer.BodyHeight * 0.6f, capsule.Height, 0.001f);
        Assert.Equal((KivraPlayer.BodyHeight * 0.3f) + capsule.SkinWidth, capsule.Center.Y, 0.001f);
        Assert.Equal(KivraPlayer.EyeHeight - (KivraPlayer.BodyHeight * 0.4f), player.CameraController.Transform.LocalPosition.Y, 0.01f);

        stage.Input.Hold(Key.W, Key.LeftShift);
        stage.StepSeconds(4);
        Assert.Equal(1f, stage.MeasureSpeed(), 0.03f);
        Assert.False(player.Controller.CanRun());

        stage.Input.Tap(Key.Space);
        // The jump test expects more than 0.3 m of height 0.2 s after the press, so a jump
        // accepted here would most likely still show.
        stage.StepSeconds(0.3);
        Assert.Equal(0f, player.Root.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void Standing_up_under_a_low_ceiling_is_refused_and_allowed_once_clear()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();
        stage.Input.Tap(Key.C);
        stage.StepSeconds(1);
        // The underside is at 1.4 - 0.05 = 1.35 m and the top spans Z from 1 to 4. Crouch-walking
        // for 2.5 s ends near Z = 2.5, under its middle; the later 3 s lead to about 5.5, clear of
        // the far edge.
        stage.Box("Table", new Vector3(0f, 1.4f, 2.5f), new Vector3(3f, 0.1f, 3f));
        stage.Input.Hold(Key.W);
        stage.StepSeconds(2.5);
        stage.Input.Release(Key.W);
        stage.StepSeconds(1);

        stage.Input.Tap(Key.C);
        stage.StepSeconds(1);
        Assert.True(player.Movement.IsCrouching, "stood up under the table");

        stage.Input.Hold(Key.W);
        stage.StepSeconds(3);
        stage.Input.Release(Key.W);
        stage.Input.Tap(Key.C);
        stage.StepSeconds(1);
        Assert.False(player.Movement.IsCrouching);
    }

    [Fact]
    public void A_crouch_press_during_the_transition_turns_back_from_the_height_reached()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();
        var capsule = player.Root.GetComponent<Engine.Physics.CharacterCapsuleComponent>()!;
        // One second on a straight line makes the height predictable: after 0.5 s half of the 0.4
        // drop is done, leaving about 0.8 of the body height.
        player.Controller.crouchTransitionDuration = 1f;
        player.Controller.crouchTransitionCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        stage.Input.Tap(Key.C);
        stage.StepSeconds(0.5);
        var reached = capsule.Height;
        Assert.InRange(reached, 1.3f, 1.5f);

        stage.Input.Tap(Key.C);
        stage.Step();
        Assert.False(player.Movement.IsCrouching);
        // One frame after the second press the capsule may have grown by less than 5 cm. A
        // transition restarted from either end height would fail this.
        Assert.True(capsule.Height > reached && capsule.Height < reached + 0.05f, $"{reached} -> {capsule.Height}");
        stage.StepSeconds(1.1);
        Assert.Equal(KivraPlayer.BodyHeight, capsule.Height, 0.001f);
    }

    [Fact]
    public void A_crouch_press_in_the_air_is_ignored_and_a_jump_rises_and_comes_down()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();

        stage.Input.Tap(Key.Space);
        stage.StepSeconds(0.2);
        var top = player.Root.Transform.Position.Y;
        Assert.True(top > 0.3f, $"jumped only to {top}");
        // Pressed while still airborne; the crouch flag must stay false, and the press must not
        // take effect later in a way that disturbs the landing.
        stage.Input.Tap(Key.C);
        stage.Step();
        Assert.False(player.Movement.IsCrouching);

        stage.StepSeconds(1);
        Assert.Equal(0f, player.Root.Transform.Position.Y, 0.02f);
        Assert.True(player.Controller.IsGrounded);
    }

    [Theory]
    [InlineData(1.5f, 0.1f)]
    [InlineData(5f, 0.6f)]
    public void A_short_fall_lands_with_the_small_motion_and_a_long_one_with_the_large(float height, float amount)
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(new Vector3(0f, height, 0f));
        var body = player.Controller;
        (body.lowLandAmount, body.highLandAmount, body.landTimer, body.landDuration) = (0.1f, 0.6f, 0.5f, 1f);
        body.landCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        var airTime = 0f;
        var highest = float.MinValue;
        // 180 frames are 3 s, enough for the fall and the landing motion. Both values are kept as
        // maxima because they are peaks that may have passed by the last frame.
        for (var frame = 0; frame < 180; frame++)
        {
            stage.Step();
            airTime = MathF.Max(airTime, body.InAirTimer);
            highest = MathF.Max(highest, player.CameraController.Transform.LocalPosition.Y - KivraPlayer.EyeHeight);
        }

        // Ties the two rows to landTimer = 0.5: the 1.5 m fall must stay at or under it and give
        // 0.1, the 5 m fall must exceed it and give 0.6.
        Assert.Equal(amount > 0.5f, airTime > 0.5f);
        Assert.Equal(amount, highest, 0.02f);
    }
}
