using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Ray, line, sphere and capsule casts. Directions need not be unit length. A cast that starts inside a
/// collider does not hit that collider. Input that is not finite finds nothing and logs a warning once.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Longest cast the tree is asked for; farther than any level reaches.</summary>
    private const float UnboundedDistance = 1e6f;

    private readonly List<PhysicsHit> _sortScratch = [];
    private readonly Dictionary<Collider, int> _nearestByCollider = [];
    private QueryFilter? _filter;

    private QueryFilter Filter => _filter ??= new QueryFilter(this);

    /// <summary>The nearest collider along a ray.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, out PhysicsHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.WorldDefault)
    {
        hit = default;
        if (!CheckCast(origin, direction, maxDistance, 0f, out var unit, out var reach))
        {
            return false;
        }

        Filter.Begin(mask, triggers);
        if (!Jitter.DynamicTree.RayCast(origin, unit, reach, Filter.RayPre, Filter.RayPost, out var proxy, out var normal, out var lambda)
            || ColliderOf(proxy) is not { } collider)
        {
            return false;
        }

        hit = new PhysicsHit(origin + (unit * lambda), normal, lambda, collider);
        return true;
    }

    /// <summary>
    /// Every collider along a ray, nearest first, one hit per collider; fills <paramref name="results"/>
    /// (cleared first) and returns the count.
    /// </summary>
    public int CastRayAll(Vector3 origin, Vector3 direction, List<PhysicsHit> results, float maxDistance = float.PositiveInfinity, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.WorldDefault)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!CheckCast(origin, direction, maxDistance, 0f, out var unit, out var reach))
        {
            return 0;
        }

        Filter.Begin(mask, triggers);
        Jitter.DynamicTree.RayCast(origin, unit, reach, Filter.RayPre, Filter.RayCollect, out _, out _, out _);

        // A triangle mesh is hit once per triangle; keep the nearest hit of each collider.
        _nearestByCollider.Clear();
        foreach (var found in Filter.Collected)
        {
            if (ColliderOf(found.Entity) is not { } collider)
            {
                continue;
            }

            var hit = new PhysicsHit(origin + (unit * found.Lambda), found.Normal, found.Lambda, collider);
            if (_nearestByCollider.TryGetValue(collider, out var index))
            {
                if (hit.Distance < results[index].Distance)
                {
                    results[index] = hit;
                }
            }
            else
            {
                _nearestByCollider[collider] = results.Count;
                results.Add(hit);
            }
        }

        Filter.Collected.Clear();
        _nearestByCollider.Clear();
        results.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return results.Count;
    }

    /// <summary>The nearest collider between two points.</summary>
    public bool CastLine(Vector3 start, Vector3 end, out PhysicsHit hit, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.WorldDefault)
    {
        var span = end - start;
        var length = span.Length();
        if (length < 1e-9f)
        {
            hit = default;
            return false;
        }

        return CastRay(start, span, out hit, length, mask, triggers);
    }

    /// <summary>The first collider a sphere meets when swept from <paramref name="origin"/>.</summary>
    public bool CastSphere(Vector3 origin, float radius, Vector3 direction, out PhysicsHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.WorldDefault)
    {
        hit = default;
        if (!CheckCast(origin, direction, maxDistance, radius, out var unit, out var reach))
        {
            return false;
        }

        Filter.Begin(mask, triggers);
        JVector position = origin, sweep = unit;
        var found = Jitter.DynamicTree.SweepCastSphere(PhysicsMath.ClampSize(radius), in position, in sweep, reach, Filter.SweepPre, Filter.SweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda);
        return MakeSweepHit(found, proxy, pointB, normal, lambda, out hit);
    }

    /// <summary>
    /// The first collider a capsule meets when swept; the capsule is given by the centres of its two
    /// end spheres and its radius.
    /// </summary>
    public bool CastCapsule(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out PhysicsHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.WorldDefault)
    {
        hit = default;
        if (!CheckCast(point1, direction, maxDistance, radius, out var unit, out var reach) || !Refusals.Accept(point2, "capsule cast end"))
        {
            return false;
        }

        var axis = point2 - point1;
        var halfLength = axis.Length() * 0.5f;
        if (halfLength < 1e-6f)
        {
            return CastSphere(point1, radius, direction, out hit, maxDistance, mask, triggers);
        }

        Filter.Begin(mask, triggers);
        JQuaternion orientation = PhysicsMath.FromUpTo(axis / (2f * halfLength));
        JVector position = (point1 + point2) * 0.5f, sweep = unit;
        var found = Jitter.DynamicTree.SweepCastCapsule(PhysicsMath.ClampSize(radius), halfLength, in orientation, in position, in sweep, reach, Filter.SweepPre, Filter.SweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda);
        return MakeSweepHit(found, proxy, pointB, normal, lambda, out hit);
    }

    private bool MakeSweepHit(bool found, IDynamicTreeProxy? proxy, JVector pointB, JVector normal, float lambda, out PhysicsHit hit)
    {
        hit = default;
        if (!found || ColliderOf(proxy) is not { } collider)
        {
            return false;
        }

        // Jitter's sweep normal points from the moving shape into the one it met.
        hit = new PhysicsHit(pointB, -PhysicsMath.NormalizeOrZero(normal), lambda, collider);
        return true;
    }

    private bool CheckCast(Vector3 origin, Vector3 direction, float maxDistance, float radius, out Vector3 unit, out float reach)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        QueryStarting?.Invoke();
        unit = Vector3.Zero;
        reach = 0f;
        if (!Refusals.Accept(origin, "cast origin") || !Refusals.Accept(direction, "cast direction")
            || !Refusals.Accept(radius, "cast radius") || float.IsNaN(maxDistance))
        {
            return false;
        }

        var length = direction.Length();
        if (length < 1e-9f || maxDistance < 0f)
        {
            return false;
        }

        unit = direction / length;
        reach = MathF.Min(maxDistance, UnboundedDistance);
        return true;
    }
}
