/*
 * Checks that CharacterCapsuleComponent keeps a scene object and its physics capsule in step, in
 * both directions. Each test starts a HeadlessRunner, then builds a floor and a player from
 * components and drives the player with Move. Position changes are read straight after Move, while
 * trigger events are gathered by PhysicsEventLog over calls to engine.Step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics.Components;

public class CharacterCapsuleComponentTests
{
    private static CharacterCapsuleComponent Player(Vector3 position)
    {
        var player = new SceneObject("player");
        player.Transform.Position = position;
        var capsule = player.AddComponent<CharacterCapsuleComponent>();
        // With a 2 m capsule this puts the feet at the object's origin, so a transform at y = 0
        // means standing on the floor.
        capsule.Center = new Vector3(0f, 1f + capsule.SkinWidth, 0f);
        return capsule;
    }

    private static void Ground()
    {
        var floor = new SceneObject("floor");
        // The box is 1 m thick, so its top face lies at y = 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<CuboidColliderComponent>().Size = new Vector3(40f, 1f, 40f);
    }

    [Fact]
    public void Move_places_the_object_and_code_placing_the_object_carries_the_capsule()
    {
        using var engine = new HeadlessRunner();
        Ground();
        var capsule = Player(new Vector3(0f, 0.5f, 0f));

        // The drop of 1 m is cut short by the floor after 0.5 m, while the sideways part is
        // carried out in full.
        capsule.Move(new Vector3(1f, -1f, 0f));
        Assert.True(capsule.Grounded);
        Assert.Equal(new Vector3(1f, 0f, 0f), capsule.Transform.Position, new Vector3Tolerance(1e-3f));

        capsule.Transform.Position = new Vector3(-5f, 0f, 2f);
        // The move has to start from the newly assigned transform. If the capsule kept its old
        // place, this call would pull the object back towards x = 1.
        capsule.Move(new Vector3(0f, -0.1f, 0f));
        Assert.Equal(new Vector3(-5f, 0f, 2f), capsule.Transform.Position, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void Crouching_shrinks_the_capsule_at_run_time()
    {
        using var engine = new HeadlessRunner();
        Ground();
        var beam = new SceneObject("beam");
        beam.Transform.Position = new Vector3(2f, 2f, 0f);
        beam.AddComponent<CuboidColliderComponent>().Size = new Vector3(1f, 1f, 10f);   // underside at 1.5 m
        var capsule = Player(Vector3.Zero);

        // The beam's near face is at x = 1.5, so the standing capsule must stop before it even
        // when asked for 4 m in one move.
        capsule.Move(new Vector3(4f, -0.1f, 0f));
        Assert.True(capsule.Transform.Position.X < 1.5f);

        capsule.Height = 1.2f;
        capsule.Center = new Vector3(0f, 0.6f + capsule.SkinWidth, 0f);
        for (var i = 0; i < 10; i++)
        {
            // Ten moves of 0.4 m add up to 4 m, enough to carry the lowered capsule out beyond the
            // beam's far face at x = 2.5.
            capsule.Move(new Vector3(0.4f, -0.1f, 0f));
        }

        Assert.True(capsule.Transform.Position.X > 3f);
        Assert.Equal(1.2f, capsule.Character!.Height, 4);
    }

    [Fact]
    public void A_trigger_zone_and_the_character_hear_of_each_other()
    {
        using var engine = new HeadlessRunner();
        Ground();
        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(3f, 1f, 0f);
        var trigger = zone.AddComponent<CuboidColliderComponent>();
        trigger.IsTrigger = true;
        var zoneLog = zone.AddComponent<PhysicsEventLog>();
        var capsule = Player(Vector3.Zero);
        var playerLog = capsule.SceneObject.AddComponent<PhysicsEventLog>();

        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 0.1 m cover 6 m, right through the zone at x = 3. Stepping after each
            // move lets the world notice the overlap beginning and ending, and each log must hold
            // exactly one of both.
            capsule.Move(new Vector3(0.1f, -0.1f, 0f));
            engine.Step();
        }

        Assert.Equal(["enter player", "exit player"], zoneLog.Changes());
        Assert.Equal(["enter zone", "exit zone"], playerLog.Changes());
        Assert.True(PhysicsSystem.Current.World.CastRay(capsule.Transform.Position + new Vector3(-3f, 1f, 0f), Vector3.UnitX, out var hit));
        // A ray hit leads from the physics collider back to the component that owns it.
        Assert.Same(capsule, hit.Collider.Component);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code. A constant
        /// guarantees that, whereas hashing the coordinates would separate near neighbours.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
