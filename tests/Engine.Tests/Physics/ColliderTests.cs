/*
 * Checks colliders through their effect on a simulated PhysicsWorld and through their own
 * properties. The tests change size, Enabled or material on a live collider, run the world on, and
 * look at where the bodies end up; others cover attaching to a body and refused input. Each test
 * owns and disposes its world, and Scenery supplies the floors, ramps, balls and crates.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ColliderTests
{
    [Fact]
    public void Sizes_that_are_zero_negative_or_not_finite_become_a_small_minimum()
    {
        using var world = new PhysicsWorld();
        // The three components cover zero, negative and NaN, and each is replaced on its own by
        // 0.001.
        var box = new CuboidCollider(world, new Vector3(0f, -2f, float.NaN));
        var ball = new BallCollider(world, -1f);
        var capsule = new UprightCapsuleCollider(world, 0f, 0f);

        Assert.Equal(new Vector3(1e-3f), box.Size);
        Assert.Equal(1e-3f, ball.Radius);
        Assert.Equal(1e-3f, capsule.Height);
        box.Size = new Vector3(2f, 1f, 1f);
        Assert.Equal(new Vector3(2f, 1f, 1f), box.Size);
    }

    [Fact]
    public void A_ball_that_grows_at_run_time_rests_higher()
    {
        using var world = new PhysicsWorld();
        Scenery.Floor(world);
        var (body, ball) = Scenery.Ball(world, new Vector3(0f, 1f, 0f));
        world.Run(2f);

        // The change is made on a ball already at rest, so the contact with the floor has to push
        // the body up until its centre is about one radius high. The range allows a little
        // sinking.
        ball.Radius = 1f;
        world.Run(2f);

        Assert.InRange(body.Position.Y, 0.97f, 1.01f);
    }

    [Fact]
    public void A_disabled_floor_lets_things_fall_and_enabling_it_again_catches_the_next()
    {
        using var world = new PhysicsWorld();
        var floor = Scenery.Floor(world);
        floor.Enabled = false;
        var (first, _) = Scenery.Ball(world, new Vector3(0f, 1f, 0f));
        world.Run(1f);
        Assert.True(first.Position.Y < -1f);

        floor.Enabled = true;
        // The first ball is already below the floor by now, so a second one is dropped to show
        // that the floor collides again.
        var (second, _) = Scenery.Ball(world, new Vector3(5f, 1f, 0f));
        world.Run(1.5f);
        Assert.InRange(second.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void A_box_holds_on_a_ramp_until_its_material_is_made_slippery()
    {
        using var world = new PhysicsWorld();
        var ramp = Scenery.Ramp(world, 20f, footX: -4f);
        var (crate, collider) = Scenery.Crate(world, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        crate.Rotation = ramp.LocalRotation;
        // Copying the ramp's rotation and offsetting along its normal places the crate flat just
        // above the surface, so it settles without tumbling.
        crate.Position = ramp.WorldCenter + Vector3.Transform(new Vector3(0f, 0.45f, 0f), ramp.LocalRotation);
        // One instance is shared by crate and ramp, so editing it later changes both surfaces. A
        // 20° slope needs a friction of about tan 20° = 0.36 to hold, well under 0.9.
        var grippy = new FrictionMaterial { StaticFriction = 0.9f, SlidingFriction = 0.8f };
        collider.Material = grippy;
        ramp.Material = grippy;
        world.Run(2f);
        // Taken after two seconds, so the initial settling does not count as drift.
        var held = crate.Position;

        world.Run(1f);
        Assert.True(Vector3.Distance(held, crate.Position) < 0.02f);

        // The material is edited in place and not assigned again, so the simulation must pick up
        // the new values while crate and ramp are in contact.
        grippy.StaticFriction = 0f;
        grippy.SlidingFriction = 0f;
        world.Run(1f);
        // The ramp rises towards +X from its foot at x = -4, so sliding down lowers X.
        Assert.True(held.X - crate.Position.X > 0.5f);
    }

    [Fact]
    public void Restitution_makes_a_dropped_ball_bounce()
    {
        float HighestAfterFirstBounce(float restitution)
        {
            using var world = new PhysicsWorld();
            Scenery.Floor(world).Material = new FrictionMaterial { Restitution = restitution };
            var (ball, collider) = Scenery.Ball(world, new Vector3(0f, 3f, 0f));
            collider.Material = new FrictionMaterial { Restitution = restitution };
            var highest = 0f;
            var bounced = false;
            for (var i = 0; i < 150; i++)
            {
                world.Step();
                bounced |= ball.Velocity.Y > 0.5f;
                // Heights count only after the ball has moved upwards, otherwise the 3 m drop
                // height would win. If it never bounces, the result stays 0, which satisfies the
                // upper bound for zero restitution.
                if (bounced)
                {
                    highest = MathF.Max(highest, ball.Position.Y);
                }
            }

            return highest;
        }

        Assert.True(HighestAfterFirstBounce(0.8f) > 1.5f);
        Assert.True(HighestAfterFirstBounce(0f) < 0.6f);
    }

    [Fact]
    public void Attaching_and_detaching_keeps_a_collider_where_it_is()
    {
        using var world = new PhysicsWorld();
        var body = new PhysicsBody(world, new Vector3(1f, 2f, 3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        var box = new CuboidCollider(world, Vector3.One) { LocalPosition = new Vector3(4f, 2f, 3f) };

        // The body is moved and turned, so LocalPosition has to be recalculated for the world
        // position to stay put. Detaching does the reverse, and LocalPosition reads as a world
        // position again.
        box.AttachTo(body);
        Assert.True(Vector3.Distance(new Vector3(4f, 2f, 3f), box.WorldPosition) < 1e-5f);
        Assert.Same(body, box.Body);

        box.AttachTo(null);
        Assert.True(Vector3.Distance(new Vector3(4f, 2f, 3f), box.LocalPosition) < 1e-5f);
        Assert.Empty(body.Colliders);
    }

    [Fact]
    public void Bad_meshes_and_moving_meshes_are_refused_with_clear_errors()
    {
        using var world = new PhysicsWorld();
        Vector3[] corners = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];

        // Two indices cannot form a triangle, and index 7 points past the three corners. The
        // message must name the problem so that a bad mesh can be traced.
        Assert.Contains("three indices", Assert.Throws<ArgumentException>(() => new TriangleMeshCollider(world, corners, [0, 1])).Message);
        Assert.Contains("vertex 7", Assert.Throws<ArgumentException>(() => new TriangleMeshCollider(world, corners, [0, 1, 7])).Message);
        var mesh = new TriangleMeshCollider(world, corners, [0, 2, 1]);
        // The mesh itself is valid here, so the refusal comes from attaching it to a body.
        Assert.Throws<InvalidOperationException>(() => mesh.AttachTo(new PhysicsBody(world)));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.Layer = 32);
    }
}
