using System.Numerics;

namespace Engine.Physics;

/// <summary>Forces, torques, explosions and code-driven moves.</summary>
public sealed partial class PhysicsBody
{
    private Vector3 _pendingAcceleration;
    private Vector3 _pendingAngularAcceleration;
    private Vector3? _moveTarget;
    private Quaternion? _rotateTarget;
    private bool _velocityFromMove;
    private bool _pending;

    /// <summary>Pushes the centre of mass with a world-space force.</summary>
    public void ApplyForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        ThrowIfRemoved();
        if (!Refusals.Accept(force, "force") || _kinematic)
        {
            return;
        }

        switch (kind)
        {
            case ForceKind.Force:
                QueueAcceleration(force / _mass);
                break;
            case ForceKind.Acceleration:
                QueueAcceleration(force);
                break;
            case ForceKind.Impulse:
                Rigid.Velocity += force / _mass;
                break;
            case ForceKind.VelocityChange:
                Rigid.Velocity += force;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown force kind.");
        }

        Wake();
    }

    /// <summary>Like <see cref="ApplyForce"/>, with the force given in the body's own axes.</summary>
    public void ApplyLocalForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        if (Refusals.Accept(force, "force"))
        {
            ApplyForce(Vector3.Transform(force, Rotation), kind);
        }
    }

    /// <summary>Turns the body with a world-space torque; the kinds scale by inertia like forces scale by mass.</summary>
    public void ApplyTorque(Vector3 torque, ForceKind kind = ForceKind.Force)
    {
        ThrowIfRemoved();
        if (!Refusals.Accept(torque, "torque") || _kinematic || _lockRotation)
        {
            return;
        }

        var byInertia = kind is ForceKind.Force or ForceKind.Impulse ? ApplyInverseInertia(torque) : torque;
        if (kind is ForceKind.Force or ForceKind.Acceleration)
        {
            _pendingAngularAcceleration += byInertia;
            MarkPending();
        }
        else
        {
            Rigid.AngularVelocity += byInertia;
        }

        Wake();
    }

    /// <summary>Like <see cref="ApplyTorque"/>, with the torque given in the body's own axes.</summary>
    public void ApplyLocalTorque(Vector3 torque, ForceKind kind = ForceKind.Force)
    {
        if (Refusals.Accept(torque, "torque"))
        {
            ApplyTorque(Vector3.Transform(torque, Rotation), kind);
        }
    }

    /// <summary>A force acting at a world point: it pushes the body and turns it about its centre of mass.</summary>
    public void ApplyForceAt(Vector3 force, Vector3 worldPoint, ForceKind kind = ForceKind.Force)
    {
        if (!Refusals.Accept(force, "force") || !Refusals.Accept(worldPoint, "force position"))
        {
            return;
        }

        ApplyForce(force, kind);
        ApplyTorque(Vector3.Cross(worldPoint - WorldCenterOfMass, force), kind);
    }

    /// <summary>
    /// Pushes the body away from <paramref name="center"/> with <paramref name="strength"/> scaled down
    /// linearly to nothing at <paramref name="radius"/> (measured to the centre of mass); a body beyond
    /// the radius is left alone, and a radius of zero or less reaches everywhere at full strength. The
    /// push comes from <paramref name="upwardsModifier"/> metres below the centre, which lifts what it throws.
    /// </summary>
    public void ApplyExplosion(float strength, Vector3 center, float radius, float upwardsModifier = 0f, ForceKind kind = ForceKind.Force)
    {
        ThrowIfRemoved();
        if (!Refusals.Accept(strength, "explosion strength") || !Refusals.Accept(center, "explosion centre")
            || !Refusals.Accept(radius, "explosion radius") || !Refusals.Accept(upwardsModifier, "explosion lift"))
        {
            return;
        }

        var target = WorldCenterOfMass;
        var distance = Vector3.Distance(target, center);
        if (radius > 0f && distance > radius)
        {
            return;
        }

        var falloff = radius > 0f ? 1f - (distance / radius) : 1f;
        var direction = PhysicsMath.NormalizeOrZero(target - (center - (Vector3.UnitY * upwardsModifier)));
        if (direction == Vector3.Zero)
        {
            direction = Vector3.UnitY;
        }

        ApplyForce(direction * (strength * falloff), kind);
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> over the next step: a kinematic body travels there
    /// (and pushes what is in the way), a dynamic one is placed there.
    /// </summary>
    public void MoveTo(Vector3 position)
    {
        ThrowIfRemoved();
        if (Refusals.Accept(position, "move target"))
        {
            _moveTarget = position;
            MarkPending();
        }
    }

    /// <summary>Turns the body to <paramref name="rotation"/> over the next step, like <see cref="MoveTo"/>.</summary>
    public void RotateTo(Quaternion rotation)
    {
        ThrowIfRemoved();
        if (Refusals.Accept(rotation, "rotate target"))
        {
            _rotateTarget = Quaternion.Normalize(rotation);
            MarkPending();
        }
    }

    /// <summary>Called by the world before each step for bodies that asked for it.</summary>
    internal void ApplyPending(float deltaTime)
    {
        _pending = false;
        if (_velocityFromMove && _moveTarget is null && _rotateTarget is null)
        {
            // The move of the previous step is done; a kinematic body stops unless asked to move again.
            Rigid.Velocity = Vector3.Zero;
            Rigid.AngularVelocity = Vector3.Zero;
            _velocityFromMove = false;
        }

        if (_kinematic && (_moveTarget is not null || _rotateTarget is not null))
        {
            DriveKinematicMove(deltaTime);
        }
        else
        {
            if (_rotateTarget is { } rotation)
            {
                Rotation = rotation;
            }

            if (_moveTarget is { } position)
            {
                Position = position;
            }
        }

        _moveTarget = null;
        _rotateTarget = null;

        if (_pendingAcceleration != Vector3.Zero)
        {
            Rigid.Velocity += _pendingAcceleration * deltaTime;
            _pendingAcceleration = Vector3.Zero;
        }

        if (_pendingAngularAcceleration != Vector3.Zero)
        {
            Rigid.AngularVelocity += _pendingAngularAcceleration * deltaTime;
            _pendingAngularAcceleration = Vector3.Zero;
        }
    }

    /// <summary>Drag per second, applied before the step while the body is awake.</summary>
    internal void ApplyDamping(float deltaTime)
    {
        if (_kinematic)
        {
            return;
        }

        // Straight into the body's data: the property setters would count each change as a reason to stay awake.
        ref var data = ref Rigid.Data;
        if (_linearDamping > 0f)
        {
            data.Velocity *= 1f / (1f + (_linearDamping * deltaTime));
        }

        if (_angularDamping > 0f)
        {
            data.AngularVelocity *= 1f / (1f + (_angularDamping * deltaTime));
        }
    }

    private void DriveKinematicMove(float deltaTime)
    {
        var rotation = _rotateTarget ?? Rotation;
        if (_rotateTarget is { } target)
        {
            var delta = Quaternion.Normalize(target * Quaternion.Inverse(Rotation));
            if (delta.W < 0f)
            {
                delta = Quaternion.Negate(delta);
            }

            var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - (delta.W * delta.W)));
            var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            Rigid.AngularVelocity = sinHalf > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / deltaTime) : Vector3.Zero;
        }

        var origin = _moveTarget ?? Position;
        var centerTarget = origin + Vector3.Transform(_centerOfMass, rotation);
        Rigid.Velocity = (centerTarget - (Vector3)Rigid.Position) / deltaTime;
        _velocityFromMove = true;
        MarkPending();
    }

    private void QueueAcceleration(Vector3 acceleration)
    {
        _pendingAcceleration += acceleration;
        MarkPending();
    }

    private void MarkPending()
    {
        if (!_pending)
        {
            _pending = true;
            World.QueuePending(this);
        }
    }

    private Vector3 ApplyInverseInertia(Vector3 v)
    {
        ref var m = ref Rigid.Data.InverseInertiaWorld;
        return new Vector3(
            (m.M11 * v.X) + (m.M12 * v.Y) + (m.M13 * v.Z),
            (m.M12 * v.X) + (m.M22 * v.Y) + (m.M23 * v.Z),
            (m.M13 * v.X) + (m.M23 * v.Y) + (m.M33 * v.Z));
    }
}
