/*
 * Checks that resizing an upright capsule shows in casts at once, allocates nothing once warmed
 * up, and leaves the body where it stands. Stand hides whether a body or a character carries the
 * capsule by returning two delegates, one that sets the height and one that recognises the
 * collider in a hit. Blend drives the first of them over a run of frames, stepping the world each
 * time.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ReshapeTests
{
    private const float Frame = 0.02f;

    /// <summary>A capsule standing at the origin, carried by a rotation-locked body or by a character; sets its height with the centre following.</summary>
    private static (Action<float> Posture, Func<Collider, bool> IsIt) Stand(PhysicsWorld world, bool character)
    {
        if (character)
        {
            var capsule = new CharacterCapsule(world, Vector3.Zero);
            return (height =>
            {
                // Half the height as centre keeps the bottom at y = 0: height 1.8 puts the centre
                // at 0.9, and 1.2 puts it at 0.6.
                capsule.Resize(height, 0.4f);
                capsule.Center = new Vector3(0f, height / 2f, 0f);
            }, collider => collider.Character == capsule);
        }

        var body = new PhysicsBody(world, Vector3.Zero) { LockRotation = true, AffectedByGravity = false };
        var collider = new UprightCapsuleCollider(world, 1.8f, 0.4f, body);
        return (height =>
        {
            collider.Resize(height, 0.4f);
            collider.Center = new Vector3(0f, height / 2f, 0f);
        }, hit => hit == collider);
    }

    /// <summary>Crouches or stands the way a controller's posture blend does: size and centre together, every frame.</summary>
    private static void Blend(PhysicsWorld world, Action<float> posture, float from, float to, int frames)
    {
        // Counting from 1 makes the last frame land on the target: 1.8 to 1.2 in 10 frames gives
        // 1.74 first and 1.2 last.
        for (var i = 1; i <= frames; i++)
        {
            posture(from + ((to - from) * i / frames));
            world.Step(Frame);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crouch_blend_allocates_nothing_and_casts_meet_the_new_size_before_the_next_step(bool character)
    {
        using var world = new PhysicsWorld();
        Scenery.Floor(world, top: -0.05f);
        var (posture, isIt) = Stand(world, character);
        // Two blends run first so that one-time allocations are over before the count begins.
        Blend(world, posture, 1.8f, 1.2f, 10);
        Blend(world, posture, 1.2f, 1.8f, 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Blend(world, posture, 1.8f, 1.2f, 25);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);

        // Rays over the head, then growing taller than ever at once: the broad phase must already know the new size.
        Assert.False(world.CastRay(new Vector3(-3f, 1.65f, 0f), Vector3.UnitX, out _, 6f));
        var aboveAll = new Vector3(-3f, 2.2f, 0f);
        Assert.False(world.CastRay(aboveAll, Vector3.UnitX, out _, 6f));
        posture(2.4f);
        Assert.True(world.CastRay(aboveAll, Vector3.UnitX, out var hit, 6f));
        Assert.True(isIt(hit.Collider));
        // The top cap's centre is at 2.4 - 0.4 = 2.0, so the ray at 2.2 crosses it 0.2 higher,
        // where its half-width is the root of 0.12, about 0.346; the hit is about 2.654 away.
        Assert.Equal(3f - MathF.Sqrt((0.4f * 0.4f) - (0.2f * 0.2f)), hit.Distance, 0.01f);
    }

    [Fact]
    public void A_body_keeps_its_place_while_its_centre_of_mass_follows_the_shrinking_capsule()
    {
        using var world = new PhysicsWorld();
        var body = new PhysicsBody(world, new Vector3(2f, 0f, 0f)) { LockRotation = true, AffectedByGravity = false };
        var capsule = new UprightCapsuleCollider(world, 1.8f, 0.4f, body) { Center = new Vector3(0f, 0.9f, 0f) };
        capsule.Resize(1.2f, 0.3f);
        capsule.Center = new Vector3(0f, 0.6f, 0f);
        world.Step(Frame);

        Assert.Equal(new Vector3(0f, 0.6f, 0f), body.LocalCenterOfMass);
        Assert.Equal(new Vector3(2f, 0f, 0f), body.Position);
        Assert.True(world.CastRay(new Vector3(2f, 3f, 0f), -Vector3.UnitY, out var top, 5f));
        // The top is now at 1.2, which is 1.8 below the ray's start; the side ray meets radius 0.3
        // at 2 - 0.3 = 1.7.
        Assert.Equal(1.8f, top.Distance, 0.01f);
        Assert.True(world.CastRay(new Vector3(0f, 0.6f, 0f), Vector3.UnitX, out var side, 5f));
        Assert.Equal(1.7f, side.Distance, 0.01f);
    }
}
