using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box, given by its full extents along its own axes.</summary>
public sealed class CuboidCollider : Collider
{
    private Vector3 _size;

    public CuboidCollider(PhysicsWorld world, Vector3 size, PhysicsBody? body = null)
        : base(world)
    {
        _size = PhysicsMath.ClampSize(size);
        Place(body);
    }

    /// <summary>Full extents; parts that are zero or negative become a millimetre, sizes that are not finite are refused.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!Refusals.Accept(value, "size"))
            {
                return;
            }

            var clamped = PhysicsMath.ClampSize(value);
            if (clamped != _size)
            {
                _size = clamped;
                ShapesChanged();
            }
        }
    }

    internal override float Volume => _size.X * _size.Y * _size.Z;

    private protected override void CreateShapes(List<RigidBodyShape> shapes) => shapes.Add(new BoxShape(_size));
}
