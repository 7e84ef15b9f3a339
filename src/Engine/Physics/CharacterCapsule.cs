using Engine.Diagnostics;
using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A walking character: an upright capsule moved only by <see cref="Move"/>, which slides it along
/// what it meets, climbs steps up to <see cref="StepHeight"/> and refuses slopes steeper than
/// <see cref="MaxSlope"/>. Bodies do not push it. Underneath it is a kinematic Jitter body, so that
/// triggers see it and bodies in its way are pushed aside.
/// </summary>
public sealed partial class CharacterCapsule
{
    private readonly UprightCapsuleCollider _collider;
    private Vector3 _position;
    private Vector3 _center;
    private float _skinWidth = 0.08f;
    private float _maxSlope = 45f;
    private float _minGroundNormalY = GroundNormalLimit(45f);
    private float _stepHeight = 0.3f;
    private object? _owner;
    private bool _removed;

    public CharacterCapsule(PhysicsWorld world, Vector3 position = default, float height = 2f, float radius = 0.5f)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        Refusals = new RefusalWarnings(Describe);
        _position = Refusals.Accept(position, "position") ? position : Vector3.Zero;
        Rigid = world.Jitter.CreateRigidBody();
        Rigid.Tag = this;
        Rigid.Damping = (0f, 0f);
        Rigid.AffectedByGravity = false;
        Rigid.Position = _position;
        Rigid.MotionType = MotionType.Kinematic;
        _collider = new UprightCapsuleCollider(world, height, radius, this);
        _filter = new CharacterSweepFilter(world, _collider);
        world.AddCharacter(this);
    }

    public PhysicsWorld World { get; }

    /// <summary>Whatever the layer above hangs on this character; also the owner of its collider.</summary>
    public object? Owner
    {
        get => _owner;
        set
        {
            _owner = value;
            _collider.Owner = value;
        }
    }

    /// <summary>The capsule as the rest of the world sees it: in hits, overlaps and trigger reports.</summary>
    public Collider Collider => _collider;

    /// <summary>True once removed, or once its world is disposed: then nothing on it may be used any more.</summary>
    public bool IsRemoved => _removed || World.IsDisposed;

    /// <summary>The character's origin. Setting it teleports the character without looking at what is there.</summary>
    public Vector3 Position
    {
        get => _position;
        set
        {
            ThrowIfRemoved();
            if (Refusals.Accept(value, "position"))
            {
                _position = value;
                Rigid.Position = value;
            }
        }
    }

    /// <summary>Total height of the capsule, caps included.</summary>
    public float Height
    {
        get => _collider.Height;
        set => _collider.Height = value;
    }

    public float Radius
    {
        get => _collider.Radius;
        set => _collider.Radius = value;
    }

    /// <summary>Where the middle of the capsule sits relative to <see cref="Position"/>.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            ThrowIfRemoved();
            if (Refusals.Accept(value, "centre"))
            {
                _center = value;
                _collider.Center = value;
            }
        }
    }

    /// <summary>The gap kept between the capsule and what it touches, so that moves start clear of surfaces.</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set
        {
            if (Refusals.Accept(value, nameof(SkinWidth)))
            {
                _skinWidth = Math.Clamp(value, 1e-4f, 1f);
            }
        }
    }

    /// <summary>The steepest ground, in degrees from level, that the character walks up and stands on.</summary>
    public float MaxSlope
    {
        get => _maxSlope;
        set
        {
            if (Refusals.Accept(value, nameof(MaxSlope)))
            {
                _maxSlope = Math.Clamp(value, 0f, 90f);
                _minGroundNormalY = GroundNormalLimit(_maxSlope);
            }
        }
    }

    /// <summary>The highest step the character climbs without jumping, metres.</summary>
    public float StepHeight
    {
        get => _stepHeight;
        set
        {
            if (Refusals.Accept(value, nameof(StepHeight)))
            {
                _stepHeight = MathF.Max(0f, value);
            }
        }
    }

    /// <summary>The layer of the capsule; the collision matrix decides what it walks through.</summary>
    public int Layer
    {
        get => _collider.Layer;
        set => _collider.Layer = value;
    }

    /// <summary>A disabled character moves freely and nothing meets it.</summary>
    public bool Enabled
    {
        get => _collider.Enabled;
        set => _collider.Enabled = value;
    }

    /// <summary>Whether the last move touched ground flat enough to stand on.</summary>
    public bool Grounded { get; private set; }

    /// <summary>The sides the last move touched.</summary>
    public CollisionSides LastSides { get; private set; }

    internal RigidBody Rigid { get; }

    internal RefusalWarnings Refusals { get; }

    /// <summary>Changes height and radius together, as crouching does; the caller checks there is room.</summary>
    public void Resize(float height, float radius) => _collider.Resize(height, radius);

    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        _removed = true;
        _collider.RemoveCharacterCollider();
        World.RemoveCharacter(this);
        World.Jitter.Remove(Rigid);
    }

    public override string ToString() => Describe();

    /// <summary>
    /// Before each step: the kinematic body travels to where <see cref="Move"/> put the character, at the
    /// speed that takes it there in one step, so that what it bumps into is pushed, not teleported through.
    /// </summary>
    internal void DriveBody(float deltaTime)
    {
        Rigid.Velocity = (_position - (Vector3)Rigid.Position) / deltaTime;
    }

    private void ThrowIfRemoved()
    {
        if (IsRemoved)
        {
            throw new InvalidOperationException($"{Describe()} was removed from its physics world.");
        }
    }

    /// <summary>
    /// The least upward part of a ground normal the character stands on. The small allowance lets a ramp of
    /// exactly the limit count, whatever rounding its surface normal picked up on the way.
    /// </summary>
    private static float GroundNormalLimit(float maxSlopeDegrees) => MathF.Cos(maxSlopeDegrees * MathF.PI / 180f) - 1e-4f;

    private string Describe() => $"CharacterCapsule '{_owner?.ToString() ?? "(no owner)"}'";
}
