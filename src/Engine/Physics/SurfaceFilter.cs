using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Gives a new touching pair its surface before its first contact point is made. Jitter bakes the
/// bounce into a contact when it is created, from one value per body; creating the arbiter here, in the
/// order Jitter uses (lower shape id first), lets each pair of colliders have its own. Contacts that
/// continuous collision predicts ahead of a fast body's motion pass through here too, before they exist.
/// </summary>
internal sealed class SurfaceFilter(PhysicsWorld world, INarrowPhaseFilter? inner) : INarrowPhaseFilter
{
    /// <summary>How far across the normal a predicted point may be moved onto a shape's outermost point, metres.</summary>
    private const float SnapDistance = 0.01f;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        // The inner filter smooths contacts on the inner edges of triangle meshes.
        if (inner is not null && !inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
        {
            return false;
        }

        // Continuous collision passes the gap still to close as a negative depth; overlaps are never negative.
        var predicted = penetration < 0f;
        if (predicted && (shapeA.RigidBody?.Tag is CharacterCapsule || shapeB.RigidBody?.Tag is CharacterCapsule))
        {
            // A character shoves what it overlaps and its moves ignore it; stopped a hair short instead,
            // a body would lean on the capsule and steer the character's sweeps.
            return false;
        }

        if (predicted)
        {
            RefinePrediction(shapeA, shapeB, ref pointA, ref pointB, in normal);
        }

        var (first, second) = shapeA.ShapeId < shapeB.ShapeId ? (shapeA, shapeB) : (shapeB, shapeA);
        var jitter = world.Jitter;
        if (!jitter.GetArbiter(first.ShapeId, second.ShapeId, out var arbiter))
        {
            jitter.GetOrCreateArbiter(first.ShapeId, second.ShapeId, first.RigidBody!, second.RigidBody!, out arbiter);
            world.NoteImpact(arbiter.Handle.Data.Key, world.ApplyMaterials(ref arbiter.Handle.Data));
        }

        if (predicted)
        {
            world.NotePrediction(arbiter.Handle.Data.Key);
        }

        return true;
    }

    /// <summary>
    /// The sweep that predicts a contact places its points a millimetre or two off along a large face,
    /// and a point off centre under a falling ball gives it spin that friction turns into rolling. Where
    /// one shape's outermost point along the normal lies within <see cref="SnapDistance"/> of the
    /// sweep's (a ball, a corner), that exact point is used and the other side faces it across the gap.
    /// </summary>
    private static void RefinePrediction(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, in JVector normal)
    {
        if (shapeA.RigidBody is not { } bodyA || shapeB.RigidBody is not { } bodyB)
        {
            return;
        }

        // The normal points from A toward B across the gap.
        var gap = JVector.Dot(pointB - pointA, normal);
        var outermostB = Outermost(shapeB, bodyB, -normal);
        if (Offset(outermostB, pointB, normal) < SnapDistance)
        {
            pointB = outermostB;
            pointA = outermostB - (normal * gap);
            return;
        }

        var outermostA = Outermost(shapeA, bodyA, normal);
        if (Offset(outermostA, pointA, normal) < SnapDistance)
        {
            pointA = outermostA;
            pointB = outermostA + (normal * gap);
        }
    }

    private static JVector Outermost(RigidBodyShape shape, RigidBody body, JVector direction)
    {
        var local = JVector.ConjugatedTransform(direction, body.Orientation);
        shape.SupportMap(in local, out var onShape);
        return JVector.Transform(onShape, body.Orientation) + body.Position;
    }

    /// <summary>How far apart two points are across the normal, ignoring their distance along it.</summary>
    private static float Offset(JVector a, JVector b, JVector normal)
    {
        var between = a - b;
        return (between - (normal * JVector.Dot(between, normal))).Length();
    }
}
