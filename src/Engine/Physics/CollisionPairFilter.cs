using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Decides, before Jitter tests a pair of shapes, whether the pair can produce a contact at all:
/// triggers never do (the world finds their overlaps itself), nor do two bodies that cannot be pushed,
/// nor pairs the collision matrix or the ignore list forbid.
/// </summary>
internal sealed class CollisionPairFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = world.ColliderOf(proxyA);
        var b = world.ColliderOf(proxyB);
        if (a is null || b is null)
        {
            return true;
        }

        if (a.IsTrigger || b.IsTrigger)
        {
            return false;
        }

        if (a.Host?.MotionType != MotionType.Dynamic && b.Host?.MotionType != MotionType.Dynamic)
        {
            return false;
        }

        return world.ShouldCollide(a, b);
    }
}
