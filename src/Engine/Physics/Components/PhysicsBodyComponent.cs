using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Makes its object a moving body: the colliders on it and below it (up to the next body) move with it,
/// its transform follows the body after each physics step, and code that moves the transform moves the
/// body. Settings made before the component is live are kept and handed to the body when it is made.
/// </summary>
public sealed partial class PhysicsBodyComponent : Component
{
    [RuntimeState]
    private PhysicsSystem? _system;
    private float _mass = 1f;
    private bool _affectedByGravity = true;
    private bool _kinematic;
    private bool _lockRotation;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private Vector3? _centerOfMass;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>The body in the world while this component is live; null otherwise.</summary>
    [field: RuntimeState]
    public PhysicsBody? Body { get; private set; }

    public float Mass
    {
        get => Body?.Mass ?? _mass;
        set
        {
            if (!Refusals.Accept(value, nameof(Mass)))
            {
                return;
            }

            if (Body is { } body)
            {
                body.Mass = value;
                _mass = body.Mass;
            }
            else
            {
                _mass = MathF.Max(value, 1e-4f);
            }
        }
    }

    public bool AffectedByGravity
    {
        get => _affectedByGravity;
        set
        {
            _affectedByGravity = value;
            Body?.AffectedByGravity = value;
        }
    }

    public bool Kinematic
    {
        get => _kinematic;
        set
        {
            _kinematic = value;
            Body?.Kinematic = value;
        }
    }

    public bool LockRotation
    {
        get => _lockRotation;
        set
        {
            _lockRotation = value;
            Body?.LockRotation = value;
        }
    }

    public float LinearDamping
    {
        get => Body?.LinearDamping ?? _linearDamping;
        set
        {
            if (Refusals.Accept(value, nameof(LinearDamping)))
            {
                _linearDamping = MathF.Max(0f, value);
                Body?.LinearDamping = _linearDamping;
            }
        }
    }

    public float AngularDamping
    {
        get => Body?.AngularDamping ?? _angularDamping;
        set
        {
            if (Refusals.Accept(value, nameof(AngularDamping)))
            {
                _angularDamping = MathF.Max(0f, value);
                Body?.AngularDamping = _angularDamping;
            }
        }
    }

    /// <summary>The centre of mass in the object's space; it follows the colliders until set.</summary>
    public Vector3 LocalCenterOfMass
    {
        get => Body?.LocalCenterOfMass ?? _centerOfMass ?? Vector3.Zero;
        set
        {
            if (!Refusals.Accept(value, nameof(LocalCenterOfMass)))
            {
                return;
            }

            _centerOfMass = value;
            Body?.LocalCenterOfMass = value;
        }
    }

    public Vector3 Velocity
    {
        get => Body?.Velocity ?? _velocity;
        set
        {
            if (!Refusals.Accept(value, nameof(Velocity)))
            {
                return;
            }

            if (Body is { } body)
            {
                body.Velocity = value;
            }
            else
            {
                _velocity = value;
            }
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? _angularVelocity;
        set
        {
            if (!Refusals.Accept(value, nameof(AngularVelocity)))
            {
                return;
            }

            if (Body is { } body)
            {
                body.AngularVelocity = value;
            }
            else
            {
                _angularVelocity = value;
            }
        }
    }

    public bool IsAsleep => Body?.IsAsleep ?? true;

    public Vector3 WorldCenterOfMass => Body?.WorldCenterOfMass ?? Transform.TransformPoint(LocalCenterOfMass);

    public void ResetCenterOfMass()
    {
        _centerOfMass = null;
        Body?.ResetCenterOfMass();
    }

    private protected override void BecameLive()
    {
        _system = PhysicsSystem.Of(Runtime);
        var transform = Transform;
        var body = new PhysicsBody(_system.World, transform.Position, transform.Rotation)
        {
            Owner = this,
            Mass = _mass,
            AffectedByGravity = _affectedByGravity,
            Kinematic = _kinematic,
            LockRotation = _lockRotation,
            LinearDamping = _linearDamping,
            AngularDamping = _angularDamping,
        };
        if (_centerOfMass is { } center)
        {
            body.LocalCenterOfMass = center;
        }

        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
        Body = body;
        _system.Add(this);
        PlaceColliders();
    }

    private protected override void BecameDormant()
    {
        if (Body is not { } body)
        {
            return;
        }

        _velocity = body.Velocity;
        _angularVelocity = body.AngularVelocity;
        _system?.Remove(this);
        Body = null;
        body.Remove();
        PlaceColliders();
    }

    /// <summary>Colliders below find their body again: this one when it appears, the next one up when it goes.</summary>
    private void PlaceColliders()
    {
        foreach (var collider in SceneObject.GetComponentsInChildren<ColliderComponent>())
        {
            collider.Place();
        }
    }
}
