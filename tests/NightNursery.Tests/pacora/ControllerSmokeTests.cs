/*
 * Walks a newly built controller forward for two seconds and checks distance, height and speed.
 */
using System.Numerics;

namespace NightNursery.Tests.pacora;

public sealed class ControllerSmokeTests
{
    [Fact]
    public void Walks_forward_on_the_floor_at_walk_speed()
    {
        using var world = new ControllerWorld();
        Assert.True(world.Movement.GroundCheck.Grounded);
        world.Input.Move = new Vector2(0, 1);
        world.StepSeconds(2f);
        var position = world.Controller.Transform.Position;
        // Two seconds at 4 would cover 8; the range allows for getting up to speed.
        Assert.InRange(position.Z, 6.5f, 8.5f);
        Assert.InRange(position.Y, -0.05f, 0.05f);
        Assert.Equal(4f, world.Movement.Speed.Magnitude, 3);
    }
}
