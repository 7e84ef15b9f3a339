/*
 * Keeps a sphere's radius within the size limits of PhysicsMath.ClampSize and supplies the single
 * Jitter shape built from it.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere.</summary>
public sealed class BallCollider : Collider
{
    private float _radius;

    public BallCollider(PhysicsWorld world, float radius, PhysicsBody? body = null)
        : base(world)
    {
        _radius = PhysicsMath.ClampSize(radius);
        Place(body);
    }

    /// <summary>Radius; zero or negative becomes a millimetre, a radius that is not finite is refused.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!Refusals.Accept(value, "radius"))
            {
                // A refused value leaves the old radius and shape in place.
                return;
            }

            var clamped = PhysicsMath.ClampSize(value);
            // Compared after clamping, so going from 0 to -1 changes nothing and skips
            // ShapesChanged.
            if (clamped != _radius)
            {
                _radius = clamped;
                ShapesChanged();
            }
        }
    }

    /// <summary>
    /// Radius 0.5 gives about 0.524.
    /// </summary>
    internal override float Volume => 4f / 3f * MathF.PI * _radius * _radius * _radius;

    private protected override void CreateShapes(List<RigidBodyShape> shapes) => shapes.Add(new SphereShape(_radius));
}
