/*
 * Checks how an explosion's push depends on distance, lift and mass. The bodies have no colliders
 * and the worlds are never stepped, so the velocities read are exactly what ApplyExplosion set.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ExplosionTests
{
    [Fact]
    public void The_push_falls_off_with_distance_and_stops_at_the_radius()
    {
        using var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var near = new PhysicsBody(world, new Vector3(1f, 0f, 0f));
        var far = new PhysicsBody(world, new Vector3(0f, 0f, 3f));
        var outside = new PhysicsBody(world, new Vector3(-4.5f, 0f, 0f));

        foreach (var body in new[] { near, far, outside })
        {
            body.ApplyExplosion(10f, Vector3.Zero, radius: 4f, kind: ForceKind.VelocityChange);
        }

        // Strength falls linearly as 1 - distance / radius: at 1 of 4 it is 0.75, at 3 of 4 it is
        // 0.25, and at 4.5 nothing is left.
        Assert.Equal(new Vector3(10f * 0.75f, 0f, 0f), near.Velocity);
        Assert.Equal(new Vector3(0f, 0f, 10f * 0.25f), far.Velocity);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void The_upwards_modifier_lifts_what_it_throws_and_the_kind_scales_by_mass()
    {
        using var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var light = new PhysicsBody(world, new Vector3(2f, 0f, 0f)) { Mass = 1f };
        var heavy = new PhysicsBody(world, new Vector3(2f, 0f, 0f)) { Mass = 4f };

        light.ApplyExplosion(8f, Vector3.Zero, radius: 4f, upwardsModifier: 2f, kind: ForceKind.Impulse);
        heavy.ApplyExplosion(8f, Vector3.Zero, radius: 4f, upwardsModifier: 2f, kind: ForceKind.Impulse);

        // Pushed from two metres below the centre: along (2, 2, 0), at half strength for half the radius.
        var expected = Vector3.Normalize(new Vector3(1f, 1f, 0f)) * 4f;
        // The falloff uses the distance to the real centre, 2 of 4, giving 8 * 0.5 = 4. The
        // lowered centre changes only the direction.
        Assert.True(Vector3.Distance(expected, light.Velocity) < 1e-4f);
        // An impulse is divided by mass, so the heavy body gets a quarter.
        Assert.True(Vector3.Distance(expected / 4f, heavy.Velocity) < 1e-4f);
    }
}
