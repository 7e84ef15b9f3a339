using Engine.Diagnostics;
using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A moving body: dynamic (pushed by gravity, forces and contacts) or kinematic (moved only by code).
/// Its colliders give it shape and, with <see cref="Mass"/>, its inertia. <see cref="Position"/> is the
/// body's origin; the centre of mass may sit elsewhere (<see cref="LocalCenterOfMass"/>).
/// </summary>
public sealed partial class PhysicsBody
{
    private bool _kinematic;
    private bool _lockRotation;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _removed;

    public PhysicsBody(PhysicsWorld world, Vector3 position = default, Quaternion? rotation = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        Refusals = new RefusalWarnings(Describe);
        Rigid = world.Jitter.CreateRigidBody();
        Rigid.Tag = this;

        // Jitter damps per step; drag here is per second and applied by the world before each step.
        Rigid.Damping = (0f, 0f);

        // A ball falling a few metres covers more than its own depth in one step; sweeping dynamic bodies
        // ahead stops them at the surface instead of inside it.
        Rigid.EnableCcd = true;
        Rigid.SetMassInertia(_mass);
        if (Refusals.Accept(position, "position"))
        {
            Rigid.Position = position;
        }

        if (rotation is { } r && Refusals.Accept(r, "rotation"))
        {
            Rigid.Orientation = Quaternion.Normalize(r);
        }
    }

    public PhysicsWorld World { get; }

    /// <summary>Whatever the layer above hangs on this body; never read here.</summary>
    public object? Owner { get; set; }

    /// <summary>True once removed, or once its world is disposed: then nothing on it may be used any more.</summary>
    public bool IsRemoved => _removed || World.IsDisposed;

    /// <summary>The body's origin in the world. Setting it teleports the body.</summary>
    public Vector3 Position
    {
        get
        {
            ThrowIfRemoved();
            return (Vector3)Rigid.Position - Vector3.Transform(_centerOfMass, Rotation);
        }
        set
        {
            ThrowIfRemoved();
            if (Refusals.Accept(value, "position"))
            {
                Rigid.Position = value + Vector3.Transform(_centerOfMass, Rotation);
            }
        }
    }

    /// <summary>The body's rotation in the world. Setting it turns the body about its origin at once.</summary>
    public Quaternion Rotation
    {
        get
        {
            ThrowIfRemoved();
            return Rigid.Orientation;
        }
        set
        {
            ThrowIfRemoved();
            if (Refusals.Accept(value, "rotation"))
            {
                var origin = Position;
                var rotation = Quaternion.Normalize(value);
                Rigid.Orientation = rotation;

                // Turning about the origin moves an off-centre centre of mass; each placement drops saved contacts, so only then.
                if (_centerOfMass != Vector3.Zero)
                {
                    Rigid.Position = origin + Vector3.Transform(_centerOfMass, rotation);
                }
            }
        }
    }

    /// <summary>Velocity of the centre of mass, metres per second.</summary>
    public Vector3 Velocity
    {
        get
        {
            ThrowIfRemoved();
            return Rigid.Velocity;
        }
        set
        {
            ThrowIfRemoved();
            if (Refusals.Accept(value, "velocity"))
            {
                Rigid.Velocity = value;
            }
        }
    }

    /// <summary>Angular velocity in the world, radians per second about the vector's direction.</summary>
    public Vector3 AngularVelocity
    {
        get
        {
            ThrowIfRemoved();
            return Rigid.AngularVelocity;
        }
        set
        {
            ThrowIfRemoved();
            if (Refusals.Accept(value, "angular velocity"))
            {
                Rigid.AngularVelocity = value;
            }
        }
    }

    /// <summary>Whether the world's gravity pulls this body (dynamic bodies only).</summary>
    public bool AffectedByGravity
    {
        get => Rigid.AffectedByGravity;
        set => Rigid.AffectedByGravity = value;
    }

    /// <summary>A kinematic body ignores gravity, forces and contacts; code moves it and it pushes dynamic bodies.</summary>
    public bool Kinematic
    {
        get => _kinematic;
        set
        {
            ThrowIfRemoved();
            if (_kinematic == value)
            {
                return;
            }

            _kinematic = value;
            Rigid.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Rigid.EnableCcd = !value;
            if (value)
            {
                // Jitter keeps the velocity of a body turned kinematic; here it stops where it is.
                Rigid.Velocity = Vector3.Zero;
                Rigid.AngularVelocity = Vector3.Zero;
            }

            ApplyAllowedMotion();
        }
    }

    /// <summary>A body with locked rotation never turns from contacts or forces (code may still rotate it).</summary>
    public bool LockRotation
    {
        get => _lockRotation;
        set
        {
            _lockRotation = value;
            ApplyAllowedMotion();
        }
    }

    /// <summary>Linear drag per second: each second the velocity shrinks by about this fraction.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set => _linearDamping = float.IsFinite(value) ? MathF.Max(0f, value) : _linearDamping;
    }

    /// <summary>Angular drag per second, like <see cref="LinearDamping"/> for turning.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set => _angularDamping = float.IsFinite(value) ? MathF.Max(0f, value) : _angularDamping;
    }

    /// <summary>True while the body rests and the solver leaves it alone.</summary>
    public bool IsAsleep => !IsRemoved && !Rigid.IsActive;

    internal RigidBody Rigid { get; }

    internal RefusalWarnings Refusals { get; }

    /// <summary>Wakes the body (and whatever rests on it) at the next step.</summary>
    public void Wake() => Rigid.SetActivationState(true);

    /// <summary>Velocity of the body's material at a world point, spin included.</summary>
    public Vector3 VelocityAt(Vector3 worldPoint) =>
        (Vector3)Rigid.Velocity + Vector3.Cross(Rigid.AngularVelocity, worldPoint - (Vector3)Rigid.Position);

    /// <summary>
    /// Takes the body out of the world. Its colliders stay where they are and become static, so a
    /// caller removing the whole object removes them too.
    /// </summary>
    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        for (var i = _colliders.Count - 1; i >= 0; i--)
        {
            _colliders[i].AttachTo(null);
        }

        World.ForgetBody(this);
        World.Jitter.Remove(Rigid);
        _removed = true;
    }

    public override string ToString() => Describe();

    private void ApplyAllowedMotion() =>
        Rigid.AllowedMotion = _lockRotation && !_kinematic ? MotionAxes.Linear : MotionAxes.All;

    private void ThrowIfRemoved()
    {
        if (IsRemoved)
        {
            throw new InvalidOperationException($"{Describe()} was removed from its physics world.");
        }
    }

    private string Describe() => $"PhysicsBody '{Owner?.ToString() ?? "(no owner)"}'";
}
