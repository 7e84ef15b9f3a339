/*
 * Checks the Controls front end against scripted keys, sticks, mouse and virtual input, using the
 * default bindings. Each test changes the device first and then steps, since presses, releases and
 * axes are worked out once per frame from the difference to the frame before. Time is simulated,
 * so the smoothed axis values can be calculated exactly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public class InputSystemTests
{
    [Fact]
    public void Keys_and_buttons_are_held_pressed_and_released_by_frame()
    {
        using var engine = TestEngine.Start();
        engine.Input.Hold(Key.Space);
        engine.Step();
        Assert.True(Controls.WasPressed(Key.Space) && Controls.IsHeld(Key.Space));
        Assert.True(Controls.WasButtonPressed("Jump") && Controls.IsButtonHeld("Jump"));
        engine.Step();
        Assert.False(Controls.WasPressed(Key.Space));
        Assert.True(Controls.IsButtonHeld("Jump"));
        engine.Input.Release(Key.Space);
        // Space goes up and the gamepad button goes down in the same frame, so "Jump" passes from
        // one key to the other without an edge of its own.
        engine.Input.Hold(Key.GamepadSouth);
        engine.Step();
        Assert.True(Controls.WasReleased(Key.Space));
        Assert.False(Controls.WasButtonReleased("Jump")); // still held through the gamepad
        Assert.False(Controls.WasButtonPressed("Jump"));

        // A tap is down for one frame and comes up in the next.
        engine.Input.Tap(Key.MouseRight);
        engine.Step();
        Assert.True(Controls.WasMouseButtonPressed(1) && Controls.WasButtonPressed("Zoom"));
        engine.Step();
        Assert.True(Controls.WasMouseButtonReleased(1) && Controls.WasButtonReleased("Zoom"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Controls.IsMouseButtonHeld(7));
        // A misspelt name throws instead of reading as a button that is not held.
        Assert.Throws<ArgumentException>(() => Controls.IsButtonHeld("Jmup"));
    }

    [Fact]
    public void Key_axes_are_raw_at_once_smoothed_over_time_snap_on_reversal_and_respond_while_paused()
    {
        using var engine = TestEngine.Start();
        // Stops game time; the axes must go on moving on unscaled time.
        Timing.TimeScale = 0f;
        engine.Input.Hold(Key.D);
        engine.Step(10); // 10/60 s at 3 units per second
        Assert.Equal(1f, Controls.GetAxisRaw("Horizontal"));
        Assert.Equal(0.5f, Controls.GetAxis("Horizontal"), 4);
        // Forty frames at this speed would reach 2, so the value is capped at 1.
        engine.Step(30);
        Assert.Equal(1f, Controls.GetAxis("Horizontal"));

        engine.Input.Release(Key.D);
        engine.Input.Hold(Key.Left);
        engine.Step();
        Assert.Equal(-1f, Controls.GetAxisRaw("Horizontal"));
        // One frame moves the axis by 3/60 = 0.05. Without the snap it would still be near 1.
        Assert.Equal(-0.05f, Controls.GetAxis("Horizontal"), 4); // snapped to 0, then one step

        engine.Input.Hold(Key.Right);
        engine.Step();
        Assert.Equal(0f, Controls.GetAxisRaw("Horizontal")); // opposite keys cancel
        Assert.Throws<ArgumentException>(() => Controls.GetAxis("Horizontl"));
    }

    [Fact]
    public void Gamepad_mouse_and_touch_feed_the_named_axes()
    {
        using var engine = TestEngine.Start();
        engine.Input.SetAxis(GamepadAxis.LeftStickY, 0.1f);
        engine.Input.SetAxis(GamepadAxis.RightStickX, -0.595f);
        engine.Input.MoveMouse(new Vector2(30f, 20f));
        engine.Step();
        Assert.Equal(0f, Controls.GetAxis("Vertical")); // inside the dead zone
        // The stick's -0.595 does not arrive unchanged, so a test that needs an exact axis value
        // has to allow for this conversion.
        Assert.Equal(-0.5f, Controls.GetAxis("Controller Look X"), 3);
        // The named axis scales the 30 units by a tenth, while MouseDelta below reports them raw.
        Assert.Equal(3f, Controls.GetAxis("Mouse X"), 4);
        Assert.Equal(-2f, Controls.GetAxis("Mouse Y"), 4); // moving down the screen looks down
        Assert.Equal(new Vector2(30f, 20f), Controls.MouseDelta);
        engine.Step();
        Assert.Equal(0f, Controls.GetAxis("Mouse X")); // movement counts for one frame

        engine.Runtime.Input.SetVirtualAxis("Vertical", 0.75f);
        engine.Runtime.Input.SetVirtualButton("Run", true);
        engine.Runtime.Input.SetVirtualKey(Key.E, true);
        engine.Step();
        // A virtual axis takes its value at once, without the smoothing that keys get.
        Assert.Equal(0.75f, Controls.GetAxis("Vertical"));
        Assert.True(Controls.WasButtonPressed("Run"));
        Assert.True(Controls.IsHeld(Key.E));
        // The virtual E also drives the axis bound to that key, just as a real key would.
        Assert.Equal(1f, Controls.GetAxisRaw("Lean"));
    }

    [Fact]
    public void Cursor_changes_reach_the_device_and_a_map_edited_later_is_picked_up()
    {
        using var engine = TestEngine.Start();
        Controls.CursorLock = CursorLockMode.Locked;
        Controls.CursorVisible = false;
        // No step comes in between: cursor changes go to the device at once.
        Assert.Equal((CursorLockMode.Locked, false), (engine.Input.CursorLock, engine.Input.CursorVisible));

        // The map is edited after the engine has started, and the new button works from the next
        // step.
        engine.Runtime.Input.Map.DefineButton("Dance", Key.K);
        engine.Input.Hold(Key.K);
        engine.Step();
        Assert.True(Controls.WasButtonPressed("Dance"));
    }
}
