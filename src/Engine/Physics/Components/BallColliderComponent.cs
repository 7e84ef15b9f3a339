/*
 * Keeps the radius unscaled and multiplies in the object's scale whenever the base class creates
 * or resizes the world collider.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A sphere collider; an unevenly scaled object gives it the radius of its largest axis.</summary>
public sealed class BallColliderComponent : ColliderComponent
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (Refusals.Accept(value, nameof(Radius)))
            {
                // Stored first because ResizeCollider reads it; without a live collider it waits
                // for CreateCollider.
                _radius = value;
                ResizeCollider();
            }
        }
    }

    private protected override Collider CreateCollider(PhysicsWorld world, Vector3 scale) => new BallCollider(world, Scaled(scale));

    private protected override void ApplySize(Collider collider, Vector3 scale) => ((BallCollider)collider).Radius = Scaled(scale);

    private float Scaled(Vector3 scale)
    {
        // Mirrored axes count by length: radius 0.5 at scale (1, -3, 2) gives 1.5.
        var s = Vector3.Abs(scale);
        return _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}
