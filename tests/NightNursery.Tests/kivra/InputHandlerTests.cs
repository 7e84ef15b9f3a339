/*
 * Runs pad and keyboard input through the action map into the rig and checks what comes out as
 * yaw, speed, height and run flags. Input persists until it is released or set back to zero, so
 * the order of holds, steps and releases decides what a later assertion sees.
 */
using System.Numerics;
using Engine.Input;

namespace Kivra.Tests;

public class InputHandlerTests
{
    [Fact]
    public void The_pads_sticks_and_buttons_drive_the_rig_like_the_keys_and_mouse()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();

        stage.Input.SetAxis(GamepadAxis.RightStickX, 1f);
        stage.StepSeconds(1);
        stage.Input.SetAxis(GamepadAxis.RightStickX, 0f);
        // With the stick centred, the extra half second lets the smoothed view catch up with its
        // target before the yaw is read.
        stage.StepSeconds(0.5);
        // A full stick turns 100 look units a second at 1.5 degrees a unit.
        Assert.Equal(150f, player.CameraController.Yaw, 3f);

        stage.Input.SetAxis(GamepadAxis.LeftStickY, 1f);
        stage.Input.Hold(Key.GamepadLeftStick);
        stage.StepSeconds(4);
        Assert.True(player.Movement.IsRunning);
        Assert.Equal(3f, stage.MeasureSpeed(), 0.03f);

        stage.Input.Hold(Key.GamepadSouth);
        stage.StepSeconds(0.15);
        Assert.True(player.Root.Transform.Position.Y > 0.3f);
    }

    [Fact]
    public void Run_is_held_from_its_press_to_its_release_and_a_free_cursor_does_not_look()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();
        stage.Input.Hold(Key.LeftShift);
        stage.Step();
        Assert.True(player.Movement.RunClicked && player.Movement.IsRunning);
        // RunClicked belongs to the frame of the press and is gone five frames later, while
        // IsRunning lasts until the release. No move key is held, so IsRunning reflects the button
        // and not actual motion.
        stage.Step(5);
        Assert.False(player.Movement.RunClicked);
        Assert.True(player.Movement.IsRunning);
        stage.Input.Release(Key.LeftShift);
        stage.Step();
        Assert.True(player.Movement.RunReleased);
        Assert.False(player.Movement.IsRunning);

        stage.Runtime.Input.CursorLock = CursorLockMode.None;
        // At 0.15 degrees a pixel this would turn a locked view by 45 degrees.
        stage.Input.MoveMouse(new Vector2(300f, 0f));
        stage.StepSeconds(0.5);
        Assert.Equal(0f, player.CameraController.Yaw, 0.01f);
    }
}
