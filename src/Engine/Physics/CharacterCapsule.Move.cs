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
            center = Slide(start, horizontal, Pass.Horizontal, ref sides, out var blocked);
            if (blocked && _stepHeight > 0f && Grounded && delta.Y <= 0f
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

    private Vector3 Slide(Vector3 center, Vector3 move, Pass pass, ref CollisionSides sides, out bool blocked)
    {
        blocked = false;
        var remaining = move;
        var pushOuts = 0;
        for (var i = 0; i < MaxSlides; i++)
        {
            var length = remaining.Length();
            if (length < MinTravel)
            {
                break;
            }

            var direction = remaining / length;
            if (!Sweep(center, direction, length + _skinWidth, out var distance, out var normal))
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

            var travel = MathF.Max(0f, distance - _skinWidth);
            center += direction * travel;
            remaining = direction * (length - travel);

            var side = Classify(normal);
            sides |= side;
            if (side == CollisionSides.Ground)
            {
                if (pass == Pass.Vertical && remaining.Y < 0f)
                {
                    // Landed: standing ground holds the character instead of letting it creep downhill.
                    break;
                }

                remaining = PhysicsMath.ProjectOnPlane(remaining, normal);
            }
            else if (side == CollisionSides.Side && pass == Pass.Horizontal)
            {
                // Walls and steep slopes are met as upright walls, so walking never climbs them.
                var wall = PhysicsMath.NormalizeOrZero(new Vector3(normal.X, 0f, normal.Z));
                remaining = PhysicsMath.ProjectOnPlane(remaining, wall == Vector3.Zero ? normal : wall);
                blocked = true;
            }
            else
            {
                remaining = PhysicsMath.ProjectOnPlane(remaining, normal);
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
        if (Sweep(start, Vector3.UnitY, up + _skinWidth, out var ceiling, out _))
        {
            up = MathF.Max(0f, ceiling - _skinWidth);
        }

        if (up < MinTravel)
        {
            return false;
        }

        var raised = Slide(start + (Vector3.UnitY * up), horizontal, Pass.Horizontal, ref sides, out _);
        var landed = raised - (Vector3.UnitY * up);
        if (Sweep(raised, -Vector3.UnitY, up + _skinWidth, out var drop, out var ground))
        {
            if (drop <= 0f || Classify(ground) != CollisionSides.Ground)
            {
                return false;
            }

            landed = raised - (Vector3.UnitY * MathF.Max(0f, drop - _skinWidth));
            sides |= CollisionSides.Ground;
        }

        if (Flat(landed - start).Length() <= Flat(plainEnd - start).Length() + 1e-4f)
        {
            return false;
        }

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

    /// <summary>Sweeps the capsule; <paramref name="normal"/> is the surface normal facing the capsule.</summary>
    private bool Sweep(Vector3 center, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        var capsule = _collider;
        JQuaternion orientation = JQuaternion.Identity;
        JVector position = center, sweep = direction;
        if (World.Jitter.DynamicTree.SweepCastCapsule(capsule.Radius, capsule.CylinderLength * 0.5f, in orientation, in position, in sweep, reach, _filter.Pre, _filter.Post, out _, out _, out _, out var hitNormal, out var lambda))
        {
            distance = lambda;
            normal = -PhysicsMath.NormalizeOrZero(hitNormal);
            return true;
        }

        distance = 0f;
        normal = Vector3.Zero;
        return false;
    }

    /// <summary>Pushes the capsule out of the static and kinematic colliders it overlaps; false when nothing overlapped.</summary>
    private bool PushOut(ref Vector3 center)
    {
        var moved = false;
        var support = SupportPrimitives.CreateCapsule(_collider.Radius, _collider.CylinderLength * 0.5f);
        for (var round = 0; round < MaxPushOuts; round++)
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
                if (NarrowPhase.MprEpa(in support, in shape, in identity, in orientation, in position, in otherPosition, out _, out _, out var normal, out var depth)
                    && depth > 0f)
                {
                    // The normal points from the capsule into the other shape; leave the other way.
                    center -= (Vector3)normal * (depth + (_skinWidth * 0.5f));
                    pushed = true;
                }
            }

            _overlapScratch.Clear();
            if (!pushed)
            {
                break;
            }

            moved = true;
        }

        return moved;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
