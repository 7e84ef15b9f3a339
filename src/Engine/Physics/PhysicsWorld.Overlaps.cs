/*
 * Answers which colliders touch a sphere or a box by leading the public calls into one generic
 * Overlap method. Each caller refuses bad input, clamps the size and builds a query shape with
 * world bounds around it. Overlap then asks Jitter's tree for the shapes near those bounds,
 * filters them by layer and trigger choice, and confirms each with an exact shape test. The
 * candidate list, the seen set and the filter are shared by the whole world, so one query must
 * finish before the next begins.
 */
using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Which colliders overlap a sphere or a rotated box.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _overlapCandidates = [];
    /// <summary>
    /// Colliders already counted by the running query; a collider can own several shapes, and the
    /// tree yields shapes, not colliders.
    /// </summary>
    private readonly HashSet<Collider> _overlapSeen = [];

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public bool TestSphere(Vector3 center, float radius, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.WorldDefault)
    {
        if (!Refusals.Accept(center, "overlap centre") || !Refusals.Accept(radius, "overlap radius"))
        {
            return false;
        }

        var sphere = SupportPrimitives.CreateSphere(PhysicsMath.ClampSize(radius));
        // With a null list the search ends at the first confirmed collider, so the count compared
        // here is 0 or 1.
        return Overlap(ref sphere, Quaternion.Identity, center, SphereBounds(center, radius), null, mask, triggers) > 0;
    }

    /// <summary>Every collider overlapping the sphere, each once, in the order the tree yields them.</summary>
    public int CollectInSphere(Vector3 center, float radius, List<Collider> results, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.WorldDefault)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Cleared before the input is checked, so a refused query leaves an empty list, not the
        // results of an earlier one.
        results.Clear();
        if (!Refusals.Accept(center, "overlap centre") || !Refusals.Accept(radius, "overlap radius"))
        {
            return 0;
        }

        var sphere = SupportPrimitives.CreateSphere(PhysicsMath.ClampSize(radius));
        return Overlap(ref sphere, Quaternion.Identity, center, SphereBounds(center, radius), results, mask, triggers);
    }

    /// <summary>Every collider overlapping a box with the given half extents and rotation, each once.</summary>
    public int CollectInBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.WorldDefault)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!Refusals.Accept(center, "overlap centre") || !Refusals.Accept(halfExtents, "overlap size") || !Refusals.Accept(rotation, "overlap rotation"))
        {
            return 0;
        }

        // Accept has turned away quaternions of almost no length, so this has a length to divide
        // by; the matrix below is a pure rotation only for a unit quaternion.
        rotation = Quaternion.Normalize(rotation);
        var half = PhysicsMath.ClampSize(halfExtents);
        var box = SupportPrimitives.CreateBox(half);

        // The world bounds of a rotated box: each world axis gathers the absolute projections of the box axes.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // For example, half extents (3, 1, 1) turned 90 degrees about Z reach (1, 3, 1).
        var reach = new Vector3(
            (MathF.Abs(m.M11) * half.X) + (MathF.Abs(m.M21) * half.Y) + (MathF.Abs(m.M31) * half.Z),
            (MathF.Abs(m.M12) * half.X) + (MathF.Abs(m.M22) * half.Y) + (MathF.Abs(m.M32) * half.Z),
            (MathF.Abs(m.M13) * half.X) + (MathF.Abs(m.M23) * half.Y) + (MathF.Abs(m.M33) * half.Z));
        return Overlap(ref box, rotation, center, new JBoundingBox(center - reach, center + reach), results, mask, triggers);
    }

    private static JBoundingBox SphereBounds(Vector3 center, float radius)
    {
        // Clamped exactly as the query sphere is, so the bounds still enclose it when the clamp
        // changes the radius.
        var reach = new Vector3(PhysicsMath.ClampSize(radius));
        return new JBoundingBox(center - reach, center + reach);
    }

    /// <summary>Counts (and with a list, collects) the colliders overlapping a query shape; without a list it stops at the first.</summary>
    private int Overlap<TShape>(ref TShape query, Quaternion rotation, Vector3 center, JBoundingBox bounds, List<Collider>? results, LayerMask? mask, TriggerQuery triggers)
        where TShape : ISupportMappable
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        // Must run before the tree is read, or objects the layer above has moved would be looked
        // up at their old places.
        QueryStarting?.Invoke();
        Filter.Begin(mask, triggers);
        _overlapCandidates.Clear();
        _overlapSeen.Clear();
        Jitter.DynamicTree.Query(_overlapCandidates, in bounds);
        JQuaternion queryOrientation = rotation;
        JVector queryPosition = center;
        var count = 0;
        foreach (var proxy in _overlapCandidates)
        {
            if (proxy is not RigidBodyShape shape || ColliderOf(proxy) is not { } collider || !Filter.Accepts(collider)
                || _overlapSeen.Contains(collider))
            {
                continue;
            }

            var host = shape.RigidBody!;
            JQuaternion orientation = host.Orientation;
            JVector position = host.Position;
            if (!NarrowPhase.Overlap(in query, in shape, in queryOrientation, in orientation, in queryPosition, in position))
            {
                continue;
            }

            // Marked only after a confirmed overlap: when one shape of a collider misses, its
            // other shapes must still be tested.
            _overlapSeen.Add(collider);
            count++;
            if (results is null)
            {
                break;
            }

            results.Add(collider);
        }

        // Emptied again so that the scratch collections do not keep removed shapes and colliders
        // alive until the next query.
        _overlapCandidates.Clear();
        _overlapSeen.Clear();
        return count;
    }
}
