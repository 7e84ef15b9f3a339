using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Gives a new touching pair its surface before its first contact point is made. Jitter bakes the
/// bounce into a contact when it is created, from one value per body; creating the arbiter here, in the
/// order Jitter uses (lower shape id first), lets each pair of colliders have its own.
/// </summary>
internal sealed class SurfaceFilter(PhysicsWorld world, INarrowPhaseFilter? inner) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        // The inner filter smooths contacts on the inner edges of triangle meshes.
        if (inner is not null && !inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
        {
            return false;
        }

        var (first, second) = shapeA.ShapeId < shapeB.ShapeId ? (shapeA, shapeB) : (shapeB, shapeA);
        var jitter = world.Jitter;
        if (!jitter.GetArbiter(first.ShapeId, second.ShapeId, out _))
        {
            jitter.GetOrCreateArbiter(first.ShapeId, second.ShapeId, first.RigidBody!, second.RigidBody!, out var arbiter);
            world.NoteImpact(arbiter.Handle.Data.Key, world.ApplyMaterials(ref arbiter.Handle.Data));
        }

        return true;
    }
}
