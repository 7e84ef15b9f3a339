using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A capsule standing along its frame's Y axis. <see cref="Height"/> runs from the bottom of the lower
/// cap to the top of the upper one; a height below twice the radius makes it a sphere.
/// </summary>
public sealed class UprightCapsuleCollider : Collider
{
    private float _height;
    private float _radius;

    public UprightCapsuleCollider(PhysicsWorld world, float height, float radius, PhysicsBody? body = null)
        : base(world)
    {
        _height = PhysicsMath.ClampSize(height);
        _radius = PhysicsMath.ClampSize(radius);
        Place(body);
    }

    /// <summary>The capsule of a character, carried by the character's own kinematic body.</summary>
    internal UprightCapsuleCollider(PhysicsWorld world, float height, float radius, CharacterCapsule character)
        : base(world)
    {
        _height = PhysicsMath.ClampSize(height);
        _radius = PhysicsMath.ClampSize(radius);
        AttachToCharacter(character);
    }

    /// <summary>Total height; zero or negative becomes a millimetre, a height that is not finite is refused.</summary>
    public float Height
    {
        get => _height;
        set => Resize(value, _radius);
    }

    /// <summary>Radius; zero or negative becomes a millimetre, a radius that is not finite is refused.</summary>
    public float Radius
    {
        get => _radius;
        set => Resize(_height, value);
    }

    /// <summary>Length of the straight part between the two caps.</summary>
    internal float CylinderLength => MathF.Max(0f, _height - (2f * _radius));

    internal override float Volume =>
        (MathF.PI * _radius * _radius * CylinderLength) + (4f / 3f * MathF.PI * _radius * _radius * _radius);

    /// <summary>Changes both sizes with one rebuild (a crouching character changes them together).</summary>
    public void Resize(float height, float radius)
    {
        if (!Refusals.Accept(height, "height") || !Refusals.Accept(radius, "radius"))
        {
            return;
        }

        height = PhysicsMath.ClampSize(height);
        radius = PhysicsMath.ClampSize(radius);
        if (height != _height || radius != _radius)
        {
            _height = height;
            _radius = radius;
            SizeChanged();
        }
    }

    private protected override void CreateShapes(List<RigidBodyShape> shapes) => shapes.Add(new CapsuleShape(_radius, CylinderLength));

    private protected override bool CanReshape(RigidBodyShape shape) => shape is CapsuleShape;

    private protected override void Reshape(RigidBodyShape shape)
    {
        var capsule = (CapsuleShape)shape;
        capsule.Radius = _radius;
        capsule.Length = CylinderLength;
    }
}
