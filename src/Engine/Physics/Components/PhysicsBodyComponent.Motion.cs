using System.Numerics;

namespace Engine.Physics;

/// <summary>Forces, code-driven moves and the exchange of placement between body and transform.</summary>
public sealed partial class PhysicsBodyComponent
{
    private const float PlacementTolerance = 1e-5f;

    /// <summary>Does nothing while the component is not live, like every force below.</summary>
    public void ApplyForce(Vector3 force, ForceKind kind = ForceKind.Force) => Body?.ApplyForce(force, kind);

    public void ApplyLocalForce(Vector3 force, ForceKind kind = ForceKind.Force) => Body?.ApplyLocalForce(force, kind);

    public void ApplyTorque(Vector3 torque, ForceKind kind = ForceKind.Force) => Body?.ApplyTorque(torque, kind);

    public void ApplyLocalTorque(Vector3 torque, ForceKind kind = ForceKind.Force) => Body?.ApplyLocalTorque(torque, kind);

    public void ApplyForceAt(Vector3 force, Vector3 worldPoint, ForceKind kind = ForceKind.Force) => Body?.ApplyForceAt(force, worldPoint, kind);

    /// <inheritdoc cref="PhysicsBody.ApplyExplosion"/>
    public void ApplyExplosion(float strength, Vector3 center, float radius, float upwardsModifier = 0f, ForceKind kind = ForceKind.Force) =>
        Body?.ApplyExplosion(strength, center, radius, upwardsModifier, kind);

    /// <summary>Moves the body to <paramref name="position"/> over the next step (kinematic bodies push what is in the way).</summary>
    public void MoveTo(Vector3 position)
    {
        if (Body is { } body)
        {
            body.MoveTo(position);
        }
        else
        {
            Transform.Position = position;
        }
    }

    public void RotateTo(Quaternion rotation)
    {
        if (Body is { } body)
        {
            body.RotateTo(rotation);
        }
        else
        {
            Transform.Rotation = rotation;
        }
    }

    public void Wake() => Body?.Wake();

    /// <summary>Code placed the object (or one above it): the body jumps there.</summary>
    internal void FollowTransform()
    {
        if (Body is not { } body)
        {
            return;
        }

        var transform = Transform;
        if (MathF.Abs(Quaternion.Dot(transform.Rotation, body.Rotation)) < 1f - 1e-7f)
        {
            body.Rotation = transform.Rotation;
        }

        if (Vector3.DistanceSquared(transform.Position, body.Position) > PlacementTolerance * PlacementTolerance)
        {
            body.Position = transform.Position;
        }
    }

    /// <summary>After a step: the transform takes the body's placement, unless the body sleeps and so has not moved.</summary>
    internal void WriteTransform()
    {
        if (Body is { IsAsleep: false } body)
        {
            Transform.SetPositionAndRotation(body.Position, body.Rotation);
        }
    }
}
