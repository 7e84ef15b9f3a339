/*
 * Checks that key queries over a list mean any of the keys, and that an axis turns two opposing
 * sides into 1, -1 or 0. Key changes made on the frame's input are followed by a Step before they
 * are read, so each Hold or Release here needs its own Step.
 */
using Engine.Input;

namespace Vexo.Tools.Tests;

public class InputHelperTests
{
    [Fact]
    public void Held_pressed_and_released_are_any_of_the_listed_keys()
    {
        using var frame = SteppedFrame.Start();
        var keyboard = frame.Input;
        Key[] jump = [Key.Space, Key.W];

        keyboard.Hold(Key.W);
        frame.Step(0.02f);
        Assert.Equal((true, true, false), (VexoTools.Input.GetInput(jump), VexoTools.Input.GetInputDown(jump), VexoTools.Input.GetInputUp(jump)));

        // Nothing changes before this step, so the key stays held while the pressed state, which
        // lasts one frame, is gone.
        frame.Step(0.02f);
        Assert.Equal((true, false, false), (VexoTools.Input.GetInput(jump), VexoTools.Input.GetInputDown(jump), VexoTools.Input.GetInputUp(jump)));

        keyboard.Release(Key.W);
        frame.Step(0.02f);
        Assert.Equal((false, false, true), (VexoTools.Input.GetInput(jump), VexoTools.Input.GetInputDown(jump), VexoTools.Input.GetInputUp(jump)));
    }

    [Fact]
    public void An_axis_prefers_the_positive_side()
    {
        using var frame = SteppedFrame.Start();
        var keyboard = frame.Input;

        keyboard.Hold(Key.A, Key.Left);
        frame.Step(0.02f);
        Assert.Equal(-1f, VexoTools.Input.GetInputAxis(Key.D, Key.A));
        Assert.Equal(-1f, VexoTools.Input.GetInputAxis([Key.D, Key.Right], [Key.A, Key.Left]));

        // A is still held, so both sides are down and the positive one wins instead of cancelling
        // to 0.
        keyboard.Hold(Key.D);
        frame.Step(0.02f);
        Assert.Equal(1f, VexoTools.Input.GetInputAxis(Key.D, Key.A));

        keyboard.Release(Key.A, Key.D, Key.Left);
        frame.Step(0.02f);
        Assert.Equal(0f, VexoTools.Input.GetInputAxis(Key.D, Key.A));
        Assert.Equal([1f, -1f, 0f], new[] { (true, true), (false, true), (false, false) }.Select(p => VexoTools.Input.GetInputAxis(p.Item1, p.Item2)));
    }
}
