/*
 * Checks how input from several devices is merged into one frame. The runner's scripted device is
 * always there, and further sources are added to or removed from the input system while it runs.
 * FailingDevice stands for a source whose poll throws.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputSourceTests
{
    private sealed class FailingDevice : IInputDevice
    {
        public void Poll(InputSnapshot snapshot) => throw new InvalidOperationException("unplugged");

        /// <summary>
        /// Required by the interface; this device has no cursor to change.
        /// </summary>
        public void ApplyCursor(CursorLockMode lockMode, bool visible)
        {
        }
    }

    [Fact]
    public void A_second_source_adds_its_keys_mouse_and_larger_sticks_to_the_device()
    {
        using var runner = new HeadlessRunner();
        var input = runner.Runtime.Input;
        var source = new ScriptedInputDevice();
        input.AddSource(source);

        runner.Input.Hold(Key.W);
        runner.Input.MoveMouse(new Vector2(3f, 0f));
        runner.Input.SetAxis(GamepadAxis.LeftStickX, 0.5f);
        source.Hold(Key.E);
        source.MoveMouse(new Vector2(4f, -2f));
        source.SetAxis(GamepadAxis.LeftStickX, -0.9f);
        source.SetAxis(GamepadAxis.RightStickY, 0.1f);
        runner.Step();

        Assert.True(input.IsHeld(Key.W) && input.IsHeld(Key.E));
        Assert.True(input.WasButtonPressed("Interact"));
        // Mouse movement is summed: 3 + 4 across and 0 - 2 down.
        Assert.Equal(new Vector2(7f, -2f), input.MouseDelta);
        // Sticks are not summed. The value further from zero wins with its sign, so -0.9 beats
        // 0.5.
        Assert.Equal(-0.9f, input.GetGamepadAxis(GamepadAxis.LeftStickX));
        Assert.Equal(0.1f, input.GetGamepadAxis(GamepadAxis.RightStickY));

        // The mouse moved in one frame only; the keys stay held until released, and a removed source counts no more.
        runner.Step();
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        Assert.True(input.IsHeld(Key.E));
        Assert.True(input.RemoveSource(source));
        runner.Step();
        // The source never released E; removing it is enough to let the key go.
        Assert.False(input.IsHeld(Key.E));
        Assert.True(input.IsHeld(Key.W));
    }

    [Fact]
    public void A_failing_source_is_left_out_of_the_frame_and_the_device_still_counts()
    {
        using var runner = new HeadlessRunner();
        runner.Runtime.Input.AddSource(new FailingDevice());

        runner.Input.Hold(Key.Space);
        // The exception from the poll does not fail this step, unlike one thrown in a behaviour's
        // hook.
        runner.Step();

        Assert.True(Controls.WasButtonPressed("Jump"));
    }
}
