/*
 * Keeps the box size unscaled and derives the world collider's size from it, at creation and on
 * each resize by the base class.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A box collider; <see cref="Size"/> is its full extent along the object's axes.</summary>
public sealed class CuboidColliderComponent : ColliderComponent
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (Refusals.Accept(value, nameof(Size)))
            {
                _size = value;
                ResizeCollider();
            }
        }
    }

    private protected override Collider CreateCollider(PhysicsWorld world, Vector3 scale) => new CuboidCollider(world, Scaled(scale));

    private protected override void ApplySize(Collider collider, Vector3 scale) => ((CuboidCollider)collider).Size = Scaled(scale);

    /// <summary>
    /// Axes scale separately, and Abs keeps a mirrored one from turning the extent negative: (1, 2,
    /// 1) at scale (2, -3, 1) gives (2, 6, 1).
    /// </summary>
    private Vector3 Scaled(Vector3 scale) => _size * Vector3.Abs(scale);
}
