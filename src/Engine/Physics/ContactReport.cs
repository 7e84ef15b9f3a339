using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Two solid colliders touching. <see cref="Normal"/> points from <see cref="Second"/> toward
/// <see cref="First"/>: the way First is pushed. When the pair ends, the points and normal are those of
/// the last step it touched.
/// </summary>
public readonly struct ContactReport(ContactPhase phase, Collider first, Collider second, Vector3 normal, ContactPoints points, float impulse, Vector3 relativeVelocity)
{
    public ContactPhase Phase { get; } = phase;

    public Collider First { get; } = first;

    public Collider Second { get; } = second;

    public Vector3 Normal { get; } = normal;

    public ContactPoints Points { get; } = points;

    /// <summary>Total push along the normal during the last step, newton-seconds.</summary>
    public float Impulse { get; } = impulse;

    /// <summary>Velocity of First relative to Second: at the impact for a pair that just began, after the step otherwise.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;

    /// <summary>The same contact seen from <see cref="Second"/>.</summary>
    public ContactReport Mirrored() => new(Phase, Second, First, -Normal, Points, Impulse, -RelativeVelocity);
}
