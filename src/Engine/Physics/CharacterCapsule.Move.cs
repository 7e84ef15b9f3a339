using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Sweep and slide. The horizontal part of a move goes first (with a step-up attempt when a wall stops
/// it), then the vertical part. Each part sweeps the capsule, stops a skin short of what it meets and
/// slides the rest along the surface, a bounded number of times.
/// </summary>
public sealed partial class CharacterCapsule
{
    private const int MaxSlides = 5;
    private const int MaxPushOuts = 4;
    private const float MinTravel = 1e-5f;
    private const float EdgeProbeInset = 0.02f;
    private const float EdgeProbeDepth = 0.05f;

    private readonly CharacterSweepFilter _filter;
    private readonly List<IDynamicTreeProxy> _overlapScratch = [];

    private enum Pass
    {
        Horizontal,
        Vertical,
    }

    /// <summary>
    /// Moves the character by <paramref name="delta"/> metres, stopping at and sliding along solid
    /// colliders. Returns (and keeps in <see cref="LastSides"/>) the sides touched; the character is
    /// <see cref="Grounded"/> afterwards when it touched standing ground.
    /// </summary>
    public CollisionSides Move(Vector3 delta)
    {
        ThrowIfRemoved();
        if (!Refusals.Accept(delta, "move"))
        {
            return CollisionSides.None;
        }

        if (!Enabled)
        {
            _position += delta;
            LastSides = CollisionSides.None;
            Grounded = false;
            return CollisionSides.None;
        }

        var sides = CollisionSides.None;
        var center = _position + _center;
        var horizontal = new Vector3(delta.X, 0f, delta.Z);
        if (horizontal.LengthSquared() > MinTravel * MinTravel)
        {
            var start = center;
            center = Slide(start, horizontal, Pass.Horizontal, ref sides, out var stepBlocked);
            if (stepBlocked && _stepHeight > 0f && Grounded && delta.Y <= 0f
                && TryStep(start, horizontal, center, out var stepped, out var stepSides))
            {
                center = stepped;
                sides = (sides & ~CollisionSides.Side) | stepSides;
            }
        }

        if (MathF.Abs(delta.Y) > MinTravel)
        {
            center = Slide(center, new Vector3(0f, delta.Y, 0f), Pass.Vertical, ref sides, out _);
        }

        _position = center - _center;
        LastSides = sides;
        Grounded = (sides & CollisionSides.Ground) != 0;
        return sides;
    }

    /// <summary>
    /// Moves along <paramref name="move"/>, sliding along what it meets: along one surface, then along the
    /// crease of two, and it stops at a third. <paramref name="stepBlocked"/> tells that something low
    /// enough to step onto stopped a horizontal move.
    /// </summary>
    private Vector3 Slide(Vector3 center, Vector3 move, Pass pass, ref CollisionSides sides, out bool stepBlocked)
    {
        stepBlocked = false;
        var remaining = move;
        var pushOuts = 0;
        var firstPlane = Vector3.Zero;
        var planes = 0;
        for (var i = 0; i < MaxSlides; i++)
        {
            var length = remaining.Length();
            if (length < MinTravel)
            {
                break;
            }

            var direction = remaining / length;
            if (!Sweep(center, direction, length + _skinWidth, out var distance, out var normal, out var point))
            {
                center += remaining;
                break;
            }

            if (distance <= 0f)
            {
                // Started inside something (it moved into us, or we grew): push out and try again.
                if (pushOuts++ < 2 && PushOut(ref center))
                {
                    i--;
                    continue;
                }

                break;
            }

            // Closer than the skin (sliding over a corner closes the gap from below): back off to restore it.
            var travel = distance - _skinWidth;
            center += direction * travel;
            remaining = direction * MathF.Max(0f, length - travel);

            var side = Classify(normal);
            if (side != CollisionSides.Ground && pass == Pass.Vertical && remaining.Y < 0f && StandsOnEdge(point, normal))
            {
                side = CollisionSides.Ground;
            }

            sides |= side;
            if (side == CollisionSides.Ground && pass == Pass.Vertical && remaining.Y < 0f)
            {
                // Landed: standing ground holds the character instead of letting it creep downhill.
                break;
            }

            var plane = normal;
            if (side == CollisionSides.Side && pass == Pass.Horizontal)
            {
                // Walls and steep slopes are met as upright walls, so walking never climbs them.
                var wall = PhysicsMath.NormalizeOrZero(new Vector3(normal.X, 0f, normal.Z));
                plane = wall == Vector3.Zero ? normal : wall;
                stepBlocked |= point.Y - (center.Y - (_collider.Height * 0.5f)) <= _stepHeight + _skinWidth;
            }

            if (++planes == 1 || Vector3.Dot(plane, firstPlane) > 0.999f)
            {
                firstPlane = plane;
                remaining = PhysicsMath.ProjectOnPlane(remaining, plane);
            }
            else if (planes == 2)
            {
                var crease = PhysicsMath.NormalizeOrZero(Vector3.Cross(firstPlane, plane));
                remaining = crease * Vector3.Dot(remaining, crease);
            }
            else
            {
                break;
            }

            if (Vector3.Dot(remaining, move) <= 0f)
            {
                break;
            }
        }

        return center;
    }

    /// <summary>Up by the step height (or less under a ceiling), the blocked move, then down onto the step.</summary>
    private bool TryStep(Vector3 start, Vector3 horizontal, Vector3 plainEnd, out Vector3 stepped, out CollisionSides sides)
    {
        stepped = plainEnd;
        sides = CollisionSides.None;
        var up = _stepHeight;
        if (Sweep(start, Vector3.UnitY, up + _skinWidth, out var ceiling, out _, out _))
        {
            up = MathF.Max(0f, ceiling - _skinWidth);
        }

        if (up < MinTravel)
        {
            return false;
        }

        // A short move (slow walking, a high frame rate) would end still a skin short of the riser, where the
        // rounded bottom finds the floor again instead of the step's edge: reach far enough to stand on the edge.
        var reach = horizontal.Length();
        var minimumReach = _skinWidth + (_collider.Radius / 3f);
        var probe = reach < minimumReach ? horizontal * (minimumReach / reach) : horizontal;
        var raised = Slide(start + (Vector3.UnitY * up), probe, Pass.Horizontal, ref sides, out _);
        if (!Sweep(raised, -Vector3.UnitY, up + _skinWidth, out var drop, out var ground, out var foothold)
            || drop <= 0f
            || (Classify(ground) != CollisionSides.Ground && !StandsOnEdge(foothold, ground)))
        {
            // Nothing to stand on up there (or only a steep slope): this was no step.
            return false;
        }

        var landed = raised - (Vector3.UnitY * MathF.Max(0f, drop - _skinWidth));
        var rise = landed.Y - start.Y;

        // A rounded capsule also rolls up edges it is raised against, so the rise itself is checked.
        if (rise < 1e-3f || rise > _stepHeight + 0.01f
            || Flat(landed - start).Length() <= Flat(plainEnd - start).Length() + 1e-4f)
        {
            return false;
        }

        sides |= CollisionSides.Ground;
        stepped = landed;
        return true;
    }

    private CollisionSides Classify(Vector3 normal)
    {
        if (normal.Y >= _minGroundNormalY)
        {
            return CollisionSides.Ground;
        }

        return normal.Y < -0.01f ? CollisionSides.Ceiling : CollisionSides.Side;
    }

    /// <summary>
    /// A capsule resting on the edge of a step touches it with a tilted normal, though the step's top is
    /// level. Looking straight down just inside the edge tells standing ground from a steep slope.
    /// </summary>
    private bool StandsOnEdge(Vector3 point, Vector3 normal)
    {
        if (normal.Y <= 0.01f)
        {
            return false;
        }

        var inward = PhysicsMath.NormalizeOrZero(new Vector3(-normal.X, 0f, -normal.Z));
        var probe = point + (inward * EdgeProbeInset) + (Vector3.UnitY * EdgeProbeDepth);
        return World.Jitter.DynamicTree.RayCast(probe, -Vector3.UnitY, 2f * EdgeProbeDepth, _filter.RayPre, null, out _, out var surface, out _)
            && Classify(surface) == CollisionSides.Ground;
    }

    /// <summary>Sweeps the capsule; <paramref name="normal"/> is the surface normal facing the capsule, <paramref name="point"/> the touching point.</summary>
    private bool Sweep(Vector3 center, Vector3 direction, float reach, out float distance, out Vector3 normal, out Vector3 point)
    {
        var capsule = _collider;
        JQuaternion orientation = JQuaternion.Identity;
        JVector position = center, sweep = direction;
        if (World.Jitter.DynamicTree.SweepCastCapsule(capsule.Radius, capsule.CylinderLength * 0.5f, in orientation, in position, in sweep, reach, _filter.Pre, _filter.Post, out _, out _, out var touching, out var hitNormal, out var lambda))
        {
            distance = lambda;
            normal = -PhysicsMath.NormalizeOrZero(hitNormal);
            point = touching;
            return true;
        }

        distance = 0f;
        normal = Vector3.Zero;
        point = Vector3.Zero;
        return false;
    }

    /// <summary>
    /// Pushes the capsule out of the static and kinematic colliders it overlaps or touches, until half a
    /// skin clears them. A capsule squeezed between surfaces (stood up under a ceiling) stays where it is;
    /// false then, and when nothing was in the way.
    /// </summary>
    private bool PushOut(ref Vector3 center)
    {
        var support = SupportPrimitives.CreateCapsule(_collider.Radius + (_skinWidth * 0.5f), _collider.CylinderLength * 0.5f);
        var start = center;
        for (var round = 0; round < MaxPushOuts; round++)
        {
            if (!PushOutOnce(ref center, in support))
            {
                return round > 0;
            }
        }

        center = start;
        return false;
    }

    private bool PushOutOnce(ref Vector3 center, in SupportPrimitives.Capsule support)
    {
        var reach = new Vector3(_collider.Radius, _collider.Height * 0.5f, _collider.Radius) + new Vector3(_skinWidth);
        var box = new JBoundingBox(center - reach, center + reach);
        _overlapScratch.Clear();
        World.Jitter.DynamicTree.Query(_overlapScratch, in box);
        var pushed = false;
        foreach (var proxy in _overlapScratch)
        {
            if (proxy is not RigidBodyShape shape || World.ColliderOf(proxy) is not { } other
                || !_filter.Blocks(other) || CharacterSweepFilter.IsDynamic(other))
            {
                continue;
            }

            var host = shape.RigidBody!;
            JQuaternion identity = JQuaternion.Identity, orientation = host.Orientation;
            JVector position = center, otherPosition = host.Position;
            if (NarrowPhase.MprEpa(in support, in shape, in identity, in orientation, in position, in otherPosition, out _, out _, out var normal, out var depth))
            {
                // The normal points from the capsule into the other shape; leave the other way.
                center -= (Vector3)normal * (MathF.Max(0f, depth) + 1e-4f);
                pushed = true;
            }
        }

        _overlapScratch.Clear();
        return pushed;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
