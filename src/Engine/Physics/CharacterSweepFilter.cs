using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// What a character's moves collide with: solid colliders its layer collides with, never itself. A
/// dynamic body the capsule already overlaps does not stop it: the kinematic body shoves it away instead.
/// </summary>
internal sealed class CharacterSweepFilter
{
    private readonly PhysicsWorld _world;
    private readonly Collider _self;

    public CharacterSweepFilter(PhysicsWorld world, Collider self)
    {
        _world = world;
        _self = self;
        Pre = proxy => Blocks(_world.ColliderOf(proxy));
        RayPre = proxy => Blocks(_world.ColliderOf(proxy));
        Post = hit => hit.Lambda > 0f || !IsDynamic(_world.ColliderOf(hit.Entity));
    }

    public DynamicTree.SweepCastFilterPre Pre { get; }

    public DynamicTree.SweepCastFilterPost Post { get; }

    public DynamicTree.RayCastFilterPre RayPre { get; }

    public bool Blocks(Collider? other) =>
        other is not null && !ReferenceEquals(other, _self) && !other.IsTrigger && _world.ShouldCollide(_self, other);

    public static bool IsDynamic(Collider? collider) => collider?.Host?.MotionType == MotionType.Dynamic;
}
