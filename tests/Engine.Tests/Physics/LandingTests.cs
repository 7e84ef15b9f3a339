/*
 * Drops balls of two sizes at two step lengths and tracks the deepest point over the whole fall,
 * not just the final rest.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class LandingTests
{
    [Theory]
    [InlineData(0.5f, 0.02f)]
    [InlineData(0.5f, 1f / 60f)]
    [InlineData(0.1f, 0.02f)]
    [InlineData(0.1f, 1f / 60f)]
    public void A_ball_dropped_onto_the_floor_never_sinks_into_it(float radius, float step)
    {
        using var world = new PhysicsWorld { FixedDeltaTime = step };
        Scenery.Floor(world);
        var (ball, _) = Scenery.Ball(world, new Vector3(0f, 3f, 0f), radius);

        var deepest = 0f;
        var landed = false;
        for (var i = 0; i < (int)(2f / step); i++)
        {
            world.Step();
            var depth = radius - ball.Position.Y;
            deepest = MathF.Max(deepest, depth);
            // Guards against passing without a landing: a ball that never came within 1 cm would
            // also show no sinking.
            landed |= depth > -0.01f;
        }

        Assert.True(landed);
        Assert.InRange(deepest, 0f, 0.03f);
    }
}
