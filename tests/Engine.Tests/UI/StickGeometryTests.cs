/*
 * Checks the arithmetic of an on-screen stick, with plain numbers for its centre, radius, pointer
 * and dead zone.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class StickGeometryTests
{
    private static readonly Vector2 Center = new(100f, 100f);

    [Theory]
    [InlineData(150f, 100f, 0f, 0.5f, 0f)]
    [InlineData(100f, 300f, 0f, 0f, 1f)]
    [InlineData(50f, 100f, 0f, -0.5f, 0f)]
    [InlineData(110f, 100f, 0.2f, 0f, 0f)]
    [InlineData(160f, 100f, 0.2f, 0.5f, 0f)]
    [InlineData(400f, 100f, 0.2f, 1f, 0f)]
    public void The_value_is_the_offset_over_the_radius_rescaled_past_the_dead_zone(float x, float y, float deadZone, float expectedX, float expectedY)
    {
        // With a dead zone of 0.2, an offset of 0.6 becomes (0.6 - 0.2) / (1 - 0.2) = 0.5, so the
        // value grows from 0 at the zone's edge.
        var value = StickGeometry.Value(Center, 100f, new Vector2(x, y), deadZone);

        Assert.Equal(expectedX, value.X, 4);
        Assert.Equal(expectedY, value.Y, 4);
    }

    [Fact]
    public void The_knob_follows_the_pointer_but_stays_on_the_stick()
    {
        Assert.Equal(new Vector2(130f, 140f), StickGeometry.KnobPosition(Center, 100f, new Vector2(130f, 140f)));
        // The pointer is 800 above the centre, and the knob stops at the radius of 100 in that
        // direction.
        Assert.Equal(new Vector2(100f, 200f), StickGeometry.KnobPosition(Center, 100f, new Vector2(100f, 900f)));
    }
}
