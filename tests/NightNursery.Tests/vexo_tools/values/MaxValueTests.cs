/*
 * Checks values held between zero and a movable ceiling, covering which operations clamp and which
 * leave the stored value alone.
 */
namespace Vexo.Tools.Tests;

public class MaxValueTests
{
    [Fact]
    public void Ceiling_clamps_assignments_but_moving_it_keeps_the_value()
    {
        // With one argument the value starts at its ceiling.
        var ammo = new MaxIntValue(3);
        Assert.True(ammo.Full);

        ammo.SetValue(7);
        Assert.Equal(3, ammo.Value);

        // Raising the ceiling leaves 3 stored, so the value is no longer full until Fill lifts it
        // to 10.
        ammo.Max = 10;
        Assert.Equal(3, ammo.Value);
        Assert.False(ammo.Full);

        ammo.Fill();
        Assert.Equal(10, ammo.Value);
    }

    [Fact]
    public void Empty_is_the_floor_and_assignments_below_it_clamp_there()
    {
        var stamina = new MaxFloatValue(0.5f, 2f);
        Assert.False(stamina.Empty);

        stamina.Value = -4f;

        Assert.True(stamina.Empty);
        Assert.Equal(0f, stamina.Value);
    }

    [Fact]
    public void The_two_argument_constructor_stores_without_clamping()
    {
        // The value 9 stays above the ceiling of 4, because clamping happens on assignment and not
        // here.
        var overfilled = new MaxIntValue(9, 4);

        Assert.Equal(9, overfilled.Value);
        IValueRange<int> range = overfilled;
        Assert.Equal((0, 4), (range.Min, range.Max));
    }
}
