/*
 * Checks rigid bodies directly in a physics world, without scene objects: resting, forces,
 * kinematic motion, damping, refused values, centre of mass and removal. A test creates its own
 * world, adds bodies and colliders to it, and advances it with Step or Run. Tests that measure a
 * push turn gravity off so that only the push shows in the velocity. Expected values come from
 * simple mechanics, with tolerances where stepping or damping makes the result inexact.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class PhysicsBodyTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void A_ball_dropped_on_a_floor_comes_to_rest_on_it(float radius)
    {
        using var world = new PhysicsWorld();
        Scenery.Floor(world);
        var (ball, _) = Scenery.Ball(world, new Vector3(0f, 3f, 0f), radius);

        world.Run(4f);

        Assert.InRange(ball.Position.Y, radius - 0.02f, radius + 0.005f);
        Assert.True(ball.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_ball_rests_on_a_triangle_mesh_floor_seen_from_its_front()
    {
        using var world = new PhysicsWorld();
        // Both triangles are wound so that their front faces up: the cross product of the first
        // two edges points to +Y. Reversing the index order would turn the floor's back to the
        // ball.
        Vector3[] corners = [new(-10f, 0f, -10f), new(-10f, 0f, 10f), new(10f, 0f, 10f), new(10f, 0f, -10f)];
        _ = new TriangleMeshCollider(world, corners, [0, 1, 2, 0, 2, 3]);
        // With x equal to z the ball comes down on the diagonal that the two triangles share, so
        // it also tests the seam between them.
        var (ball, _) = Scenery.Ball(world, new Vector3(1f, 2f, 1f));

        world.Run(3f);

        Assert.InRange(ball.Position.Y, 0.48f, 0.505f);
    }

    [Fact]
    public void Gravity_can_be_changed_and_switched_off_per_body()
    {
        using var world = new PhysicsWorld { Gravity = new Vector3(0f, -2f, 0f) };
        var falling = new PhysicsBody(world, new Vector3(0f, 10f, 0f));
        var floating = new PhysicsBody(world, new Vector3(5f, 10f, 0f)) { AffectedByGravity = false };

        world.Run(1f);

        // After 1 s at -2 the speed is -2 and the drop is 0.5 * 2 * 1 = 1, from 10 to 9. The
        // tolerance covers the error of finite steps.
        Assert.Equal(-2f, falling.Velocity.Y, 0.05f);
        Assert.Equal(9f, falling.Position.Y, 0.05f);
        Assert.Equal(10f, floating.Position.Y, 4);
    }

    [Theory]
    [InlineData(ForceKind.Force, 0.5f)]          // 10 N on 2 kg for one 0.1 s step
    [InlineData(ForceKind.Acceleration, 1f)]     // 10 m/s² for 0.1 s
    [InlineData(ForceKind.Impulse, 5f)]          // 10 N·s on 2 kg
    [InlineData(ForceKind.VelocityChange, 10f)]
    public void Force_kinds_change_the_velocity_by_their_own_rule(ForceKind kind, float expectedSpeed)
    {
        using var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var body = new PhysicsBody(world) { Mass = 2f, AngularDamping = 0f };

        body.ApplyForce(new Vector3(10f, 0f, 0f), kind);
        world.Step(0.1f);
        // The second step with no push shows that a force lasts one step only. If it lingered, the
        // first case would reach 1 and not 0.5.
        body.ApplyForce(Vector3.Zero, kind);
        world.Step(0.1f);

        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void A_local_force_follows_the_body_rotation()
    {
        using var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var body = new PhysicsBody(world, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));

        body.ApplyLocalForce(Vector3.UnitZ, ForceKind.VelocityChange);

        // A quarter turn about up turns forward (+Z) to the right (+X).
        Assert.Equal(1f, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Z, 4);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_but_moves_where_it_is_told()
    {
        using var world = new PhysicsWorld();
        var platform = new PhysicsBody(world) { Kinematic = true };
        _ = new CuboidCollider(world, new Vector3(4f, 0.2f, 4f), platform);

        platform.ApplyForce(new Vector3(100f, 0f, 0f), ForceKind.Impulse);
        world.Run(0.5f);
        Assert.Equal(Vector3.Zero, platform.Position);

        platform.MoveTo(new Vector3(0f, 1f, 0f));
        world.Step();
        Assert.Equal(1f, platform.Position.Y, 3);
        // The move is spread over the whole step, so the body carries the matching velocity: 1 m
        // in a step of 0.02 s would be 50 m/s. Other bodies can be pushed by it.
        Assert.Equal(1f / world.FixedDeltaTime, platform.Velocity.Y, 1);

        // No new target was given, so the platform must stop and not coast on with the speed of
        // the last move.
        world.Step();
        Assert.Equal(1f, platform.Position.Y, 3);
        Assert.Equal(Vector3.Zero, platform.Velocity);
    }

    [Fact]
    public void A_body_turned_kinematic_stops_where_it_is()
    {
        using var world = new PhysicsWorld();
        var body = new PhysicsBody(world) { Velocity = new Vector3(3f, 0f, 0f), AngularVelocity = Vector3.UnitY };

        // The switch has to drop the velocities set above, or the body would drift on during the
        // run.
        body.Kinematic = true;
        world.Run(0.2f);

        Assert.Equal(Vector3.Zero, body.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_kinematic_platform_moved_up_lifts_the_crate_on_it()
    {
        using var world = new PhysicsWorld();
        var platform = new PhysicsBody(world) { Kinematic = true };
        _ = new CuboidCollider(world, new Vector3(4f, 0.2f, 4f), platform);
        // The platform's top is at 0.1 and half the crate is 0.5, so it rests at 0.6. It starts 2
        // cm above that and settles before the lift begins.
        var (crate, _) = Scenery.Crate(world, new Vector3(0f, 0.62f, 0f));
        world.Run(0.5f);

        for (var i = 1; i <= 50; i++)
        {
            // Targets rise by 0.02 per step, 50 times, which makes 1 m. The crate should end near
            // 0.6 + 1 = 1.6.
            platform.MoveTo(new Vector3(0f, i * 0.02f, 0f));
            world.Step();
        }

        Assert.InRange(crate.Position.Y, 1.55f, 1.65f);
    }

    [Fact]
    public void RotateTo_turns_a_kinematic_body_over_one_step()
    {
        using var world = new PhysicsWorld();
        var door = new PhysicsBody(world) { Kinematic = true };
        _ = new CuboidCollider(world, new Vector3(1f, 2f, 0.1f), door);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        door.RotateTo(target);
        world.Step();

        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped. A value of 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(door.Rotation, target)) > 0.9999f);
    }

    [Fact]
    public void Locked_rotation_keeps_a_body_upright_when_hit_off_centre()
    {
        using var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var (free, _) = Scenery.Crate(world, new Vector3(0f, 0f, 0f));
        var (locked, _) = Scenery.Crate(world, new Vector3(5f, 0f, 0f));
        locked.LockRotation = true;

        // Hitting half a metre beside the centre gives both a push and a spin. The second crate
        // gets the same blow, so only the lock differs.
        free.ApplyForceAt(new Vector3(0f, 0f, 5f), free.Position + new Vector3(0.5f, 0f, 0f), ForceKind.Impulse);
        locked.ApplyForceAt(new Vector3(0f, 0f, 5f), locked.Position + new Vector3(0.5f, 0f, 0f), ForceKind.Impulse);
        world.Run(0.2f);

        Assert.True(free.AngularVelocity.Length() > 1f);
        Assert.Equal(Vector3.Zero, locked.AngularVelocity);
        // The lock takes away the turning but not the push.
        Assert.True(locked.Velocity.Z > 4f);
    }

    [Fact]
    public void Damping_is_per_second_whatever_the_step()
    {
        float SpeedAfterOneSecond(float step)
        {
            using var world = new PhysicsWorld { Gravity = Vector3.Zero, FixedDeltaTime = step };
            var body = new PhysicsBody(world) { LinearDamping = 1f, Velocity = new Vector3(10f, 0f, 0f) };
            world.Run(1f);
            return body.Velocity.X;
        }

        // Damping of 1 per second leaves about 10 / e = 3.68 after one second.
        Assert.InRange(SpeedAfterOneSecond(0.02f), 3.5f, 4.1f);
        // Halving the step doubles the number of steps, so damping applied as a fixed loss per
        // step would give clearly different speeds.
        Assert.Equal(SpeedAfterOneSecond(0.02f), SpeedAfterOneSecond(0.01f), 0.2f);
    }

    [Fact]
    public void Non_finite_values_are_refused_with_one_warning_and_the_old_value_kept()
    {
        using var world = new PhysicsWorld();
        // The owner's name is what identifies the body in the warnings.
        var body = new PhysicsBody(world, new Vector3(1f, 2f, 3f)) { Owner = "crate", Velocity = new Vector3(0f, 1f, 0f) };
        using var log = Log.Capture();

        body.Position = new Vector3(float.NaN, 0f, 0f);
        // A second bad position on the same body must not add another warning. With velocity and
        // force that makes the three counted below.
        body.Position = new Vector3(float.PositiveInfinity, 0f, 0f);
        body.Velocity = new Vector3(0f, float.NaN, 0f);
        body.ApplyForce(new Vector3(float.NegativeInfinity, 0f, 0f));
        world.Step();

        Assert.Equal(1f, body.Position.X, 4);
        Assert.Equal(3f, body.Position.Z, 4);
        // One step of gravity has slowed the starting speed of 1 a little, so the check asks for a
        // finite value above 0.5 and not for exactly 1.
        Assert.True(float.IsFinite(body.Velocity.Y) && body.Velocity.Y > 0.5f);
        var warnings = log.Messages(LogLevel.Warning).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.Single(warnings, w => w.Contains("'crate'", StringComparison.Ordinal) && w.Contains("position", StringComparison.Ordinal));
    }

    [Fact]
    public void The_centre_of_mass_follows_the_colliders_unless_pinned()
    {
        using var world = new PhysicsWorld();
        var body = new PhysicsBody(world, new Vector3(0f, 5f, 0f));
        _ = new CuboidCollider(world, Vector3.One, body) { LocalPosition = new Vector3(-1f, 0f, 0f) };
        _ = new CuboidCollider(world, Vector3.One, body) { LocalPosition = new Vector3(3f, 0f, 0f) };

        // Two equal boxes at -1 and 3 balance in the middle: (-1 + 3) / 2 = 1.
        Assert.Equal(new Vector3(1f, 0f, 0f), body.LocalCenterOfMass);
        Assert.Equal(new Vector3(1f, 5f, 0f), body.WorldCenterOfMass);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Position);

        // A value set by hand replaces the one worked out from the colliders until it is reset.
        // The body's position stays the same throughout, as only the balance point moves.
        body.LocalCenterOfMass = new Vector3(0f, -1f, 0f);
        Assert.Equal(new Vector3(0f, 4f, 0f), body.WorldCenterOfMass);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Position);

        body.ResetCenterOfMass();
        Assert.Equal(new Vector3(1f, 0f, 0f), body.LocalCenterOfMass);
    }

    [Fact]
    public void A_removed_body_leaves_its_colliders_behind_as_static_ones()
    {
        using var world = new PhysicsWorld();
        Scenery.Floor(world);
        var (crate, collider) = Scenery.Crate(world, new Vector3(0f, 3f, 0f));
        world.Run(0.3f);
        // Taken in mid-fall. A collider still driven by the body would have dropped further by the
        // time of the comparison.
        var where = collider.WorldCenter;

        crate.Remove();
        world.Run(0.5f);

        Assert.Null(collider.Body);
        Assert.Equal(where, collider.WorldCenter);
        // Coming from above, the ray meets the crate's collider before the floor, which shows that
        // it can still be hit.
        Assert.True(world.CastRay(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Throws<InvalidOperationException>(() => crate.Velocity = Vector3.One);
    }

    [Fact]
    public void Bodies_and_colliders_of_a_disposed_world_refuse_use_with_a_clear_error()
    {
        // Disposed by hand in the middle of the test, so there is no using here.
        var world = new PhysicsWorld();
        var (body, collider) = Scenery.Crate(world, Vector3.Zero);
        world.Dispose();

        Assert.True(body.IsRemoved && collider.IsRemoved);
        // Reading fails as well as writing. Bodies and colliders report an invalid operation,
        // while the world itself reports that it is disposed.
        Assert.Contains("removed", Assert.Throws<InvalidOperationException>(() => body.Position).Message);
        Assert.Throws<InvalidOperationException>(() => collider.Enabled = false);
        Assert.Throws<ObjectDisposedException>(() => world.Step());
        Assert.Throws<ObjectDisposedException>(() => world.CastRay(Vector3.Zero, Vector3.UnitX, out _));
        // Removing a body that is already gone must do nothing; an exception here would fail the
        // test.
        body.Remove();
    }
}
