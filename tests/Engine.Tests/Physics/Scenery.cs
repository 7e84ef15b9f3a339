using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Static level pieces the physics tests stand things on.</summary>
internal static class Scenery
{
    /// <summary>A large slab whose top face is at <paramref name="top"/>.</summary>
    public static CuboidCollider Floor(PhysicsWorld world, float top = 0f, float size = 60f) =>
        Box(world, new Vector3(0f, top - 0.5f, 0f), new Vector3(size, 1f, size));

    public static CuboidCollider Box(PhysicsWorld world, Vector3 center, Vector3 size, Quaternion? rotation = null) =>
        new(world, size) { LocalPosition = center, LocalRotation = rotation ?? Quaternion.Identity };

    /// <summary>
    /// A slab rising toward +X at <paramref name="degrees"/>, whose top face meets the ground (y = 0)
    /// along the line x = <paramref name="footX"/>.
    /// </summary>
    public static CuboidCollider Ramp(PhysicsWorld world, float degrees, float footX, float length = 8f)
    {
        var angle = degrees * MathF.PI / 180f;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var along = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        const float thickness = 0.4f;
        var center = new Vector3(footX, 0f, 0f) + (along * (length / 2f)) - (normal * (thickness / 2f));
        return Box(world, center, new Vector3(length, thickness, 6f), rotation);
    }

    /// <summary>A dynamic ball of the given radius with its centre at <paramref name="position"/>.</summary>
    public static (PhysicsBody Body, BallCollider Collider) Ball(PhysicsWorld world, Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var body = new PhysicsBody(world, position) { Mass = mass };
        return (body, new BallCollider(world, radius, body));
    }

    /// <summary>A dynamic box of the given size with its centre at <paramref name="position"/>.</summary>
    public static (PhysicsBody Body, CuboidCollider Collider) Crate(PhysicsWorld world, Vector3 position, Vector3? size = null, float mass = 1f)
    {
        var body = new PhysicsBody(world, position) { Mass = mass };
        return (body, new CuboidCollider(world, size ?? Vector3.One, body));
    }

    public static void Run(this PhysicsWorld world, float seconds)
    {
        var steps = (int)MathF.Round(seconds / world.FixedDeltaTime);
        for (var i = 0; i < steps; i++)
        {
            world.Step();
        }
    }
}
