using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A capsule collider standing along the object's up axis: <see cref="Height"/> (caps included) scales
/// with the object's Y scale, <see cref="Radius"/> with the larger of its X and Z scales.
/// </summary>
public sealed class CapsuleColliderComponent : ColliderComponent
{
    private float _height = 2f;
    private float _radius = 0.5f;

    public float Height
    {
        get => _height;
        set
        {
            if (Refusals.Accept(value, nameof(Height)))
            {
                _height = value;
                ResizeCollider();
            }
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            if (Refusals.Accept(value, nameof(Radius)))
            {
                _radius = value;
                ResizeCollider();
            }
        }
    }

    private protected override Collider CreateCollider(PhysicsWorld world, Vector3 scale)
    {
        var (height, radius) = Scaled(scale);
        return new UprightCapsuleCollider(world, height, radius);
    }

    private protected override void ApplySize(Collider collider, Vector3 scale)
    {
        var (height, radius) = Scaled(scale);
        ((UprightCapsuleCollider)collider).Resize(height, radius);
    }

    private (float Height, float Radius) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return (_height * s.Y, _radius * MathF.Max(s.X, s.Z));
    }
}
