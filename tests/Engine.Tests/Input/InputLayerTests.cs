/*
 * Checks input that does not come straight from keys: a layer that turns one control into others,
 * and typed text. MouseToJump reads the device state during the frame and feeds virtual input back
 * before game code looks at it.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputLayerTests
{
    /// <summary>Holds "Jump" and the key G while the right mouse button is down, as an on-screen control would.</summary>
    private sealed class MouseToJump : IInputLayer
    {
        public void Feed(InputSystem input)
        {
            // Passing the state on even when false is what releases the button and the key again.
            var held = input.IsMouseButtonHeld(1);
            input.SetVirtualButton("Jump", held);
            input.SetVirtualKey(Key.G, held);
        }
    }

    [Fact]
    public void A_layer_feeds_virtual_input_that_counts_in_the_same_frame()
    {
        using var runner = new HeadlessRunner();
        runner.Runtime.Input.AddLayer(new MouseToJump());

        runner.Input.Hold(Key.MouseRight);
        runner.Step();
        Assert.True(Controls.WasButtonPressed("Jump") && Controls.WasPressed(Key.G));
        runner.Input.Release(Key.MouseRight);
        runner.Step();

        Assert.True(Controls.WasButtonReleased("Jump") && Controls.WasReleased(Key.G));
    }

    [Fact]
    public void Typed_text_lasts_one_frame_and_leaves_control_characters_to_the_keys()
    {
        using var runner = new HeadlessRunner();

        runner.Input.Type("a\b中\r\n!");
        runner.Step();
        // Backspace, carriage return and line feed are dropped, while the character outside ASCII
        // stays.
        Assert.Equal("a中!", runner.Runtime.Input.TypedText.ToString());
        runner.Step();

        Assert.True(runner.Runtime.Input.TypedText.IsEmpty);
    }
}
