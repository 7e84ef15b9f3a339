using Engine.Diagnostics;
using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A shape in the physics world. Without a body a collider is static; attached to a
/// <see cref="PhysicsBody"/> it moves with it. Its pose (<see cref="LocalPosition"/>,
/// <see cref="LocalRotation"/>) is relative to its body, or to the world when it has none; the shape
/// itself sits at <see cref="Center"/> in that frame.
/// </summary>
public abstract partial class Collider
{
    private readonly List<RigidBodyShape> _shapes = [];
    private PhysicsBody? _body;
    private CharacterCapsule? _character;
    private RigidBody? _staticHost;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _center;
    private bool _enabled = true;
    private bool _isTrigger;
    private int _layer;
    private FrictionMaterial? _material;
    private bool _removed;

    private protected Collider(PhysicsWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        Id = world.NextColliderId();
        Refusals = new RefusalWarnings(Describe);
    }

    public PhysicsWorld World { get; }

    /// <summary>Whatever the layer above hangs on this collider (its scene object, a component); never read here.</summary>
    public object? Owner { get; set; }

    /// <summary>The scene component this collider stands for, when it was made by one.</summary>
    public Component? Component => Owner as Component;

    /// <summary>The scene object of <see cref="Component"/>.</summary>
    public SceneObject? SceneObject => Component?.SceneObject;

    /// <summary>The body component of <see cref="Body"/>, when the body was made by one.</summary>
    public PhysicsBodyComponent? BodyComponent => _body?.Owner as PhysicsBodyComponent;

    /// <summary>The body this collider moves with; null for a static collider.</summary>
    public PhysicsBody? Body => _body;

    /// <summary>The character capsule this collider belongs to, if it is one.</summary>
    public CharacterCapsule? Character => _character;

    /// <summary>True once removed, or once its world is disposed: then nothing on it may be used any more.</summary>
    public bool IsRemoved => _removed || World.IsDisposed;

    /// <summary>A trigger reports what overlaps it and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                ShapesChanged();
            }
        }
    }

    /// <summary>The layer (0-31) that the collision matrix and query masks look at.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            Layers.Validate(value);
            if (_layer != value)
            {
                _layer = value;

                // Pairs that touch now may be filtered under the new layer; rebuilding drops their contacts.
                ShapesChanged();
            }
        }
    }

    /// <summary>A disabled collider is out of the world: nothing touches, hits or overlaps it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                ThrowIfRemoved();
                _enabled = value;
                ShapesChanged();
            }
        }
    }

    /// <summary>Position of the collider's frame relative to its body, or in the world when it has no body.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (Refusals.Accept(value, "position") && value != _localPosition)
            {
                _localPosition = value;
                PoseChanged();
            }
        }
    }

    /// <summary>Rotation of the collider's frame relative to its body, or in the world when it has no body.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (Refusals.Accept(value, "rotation"))
            {
                value = Quaternion.Normalize(value);
                if (value != _localRotation)
                {
                    _localRotation = value;
                    PoseChanged();
                }
            }
        }
    }

    /// <summary>Offset of the shape's middle within the collider's frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (Refusals.Accept(value, "centre") && value != _center)
            {
                _center = value;
                SizeChanged();
            }
        }
    }

    /// <summary>Position of the collider's frame in the world.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var (position, rotation) = HostPose();
            return position + Vector3.Transform(_localPosition, rotation);
        }
    }

    /// <summary>Rotation of the collider's frame in the world.</summary>
    public Quaternion WorldRotation => HostPose().Rotation * _localRotation;

    /// <summary>Where the middle of the shape is in the world.</summary>
    public Vector3 WorldCenter => WorldPosition + Vector3.Transform(_center, WorldRotation);

    internal int Id { get; }

    internal RefusalWarnings Refusals { get; }

    internal IReadOnlyList<RigidBodyShape> Shapes => _shapes;

    /// <summary>The Jitter body carrying this collider's shapes while they are in the world.</summary>
    internal RigidBody? Host => _body?.Rigid ?? _character?.Rigid ?? _staticHost;

    /// <summary>True when this collider moves with a body or character rather than standing still.</summary>
    internal bool IsMoving => _body is not null || _character is not null;

    /// <summary>Volume of the solid shape; the automatic centre of mass weighs colliders by it.</summary>
    internal abstract float Volume { get; }

    /// <summary>
    /// Moves this collider onto <paramref name="body"/>, or makes it static when null. The collider keeps
    /// its place in the world: its local pose is re-expressed in the new frame.
    /// </summary>
    public void AttachTo(PhysicsBody? body)
    {
        ThrowIfRemoved();
        if (ReferenceEquals(body, _body))
        {
            return;
        }

        if (body is not null && !ReferenceEquals(body.World, World))
        {
            throw new ArgumentException("The body belongs to another physics world.", nameof(body));
        }

        if (body is not null)
        {
            ThrowIfCannotMove();
        }

        if (_character is not null)
        {
            throw new InvalidOperationException("The collider of a character capsule cannot be moved to another body.");
        }

        var worldPosition = WorldPosition;
        var worldRotation = WorldRotation;
        DetachShapes();
        var previous = _body;
        _body = null;
        previous?.RemoveCollider(this);

        if (body is null)
        {
            _localPosition = worldPosition;
            _localRotation = worldRotation;
            AttachShapes();
            return;
        }

        RemoveStaticHost();
        var inverse = Quaternion.Inverse(body.Rotation);
        _localPosition = Vector3.Transform(worldPosition - body.Position, inverse);
        _localRotation = Quaternion.Normalize(inverse * worldRotation);
        _body = body;
        body.AddCollider(this);
    }

    /// <summary>Takes the collider out of the world for good. Pairs it was part of end at the next step.</summary>
    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        if (_character is not null && !_character.IsRemoved)
        {
            throw new InvalidOperationException("The collider of a character capsule is removed with the character.");
        }

        DetachShapes();
        var body = _body;
        _body = null;
        body?.RemoveCollider(this);
        RemoveStaticHost();
        _material?.RemoveUser(this);
        World.ForgetIgnores(this);
        _removed = true;
    }

    public override string ToString() => Describe();

    internal void AttachToCharacter(CharacterCapsule character)
    {
        RemoveStaticHost();
        _character = character;
        AttachShapes();
    }

    internal void RemoveCharacterCollider()
    {
        DetachShapes();
        _material?.RemoveUser(this);
        World.ForgetIgnores(this);
        _removed = true;
    }

    /// <summary>Ends construction: puts the shapes into the world, on <paramref name="body"/> when given.</summary>
    private protected void Place(PhysicsBody? body)
    {
        if (body is null)
        {
            AttachShapes();
            return;
        }

        if (!ReferenceEquals(body.World, World))
        {
            throw new ArgumentException("The body belongs to another physics world.", nameof(body));
        }

        ThrowIfCannotMove();
        _body = body;
        body.AddCollider(this);
    }

    /// <summary>Creates the plain Jitter shapes of this collider, centred on the collider frame's origin.</summary>
    private protected abstract void CreateShapes(List<RigidBodyShape> shapes);

    /// <summary>Colliders whose shape cannot be simulated on a moving body refuse to be attached to one.</summary>
    private protected virtual void ThrowIfCannotMove()
    {
    }

    /// <summary>Size, centre, trigger flag, layer or enabled state changed: the shapes are made anew.</summary>
    private protected void ShapesChanged()
    {
        ThrowIfRemoved();
        if (_body is not null)
        {
            _body.RebuildShapes();
            return;
        }

        DetachShapes();
        AttachShapes();
    }

    private protected void ThrowIfRemoved()
    {
        if (IsRemoved)
        {
            throw new InvalidOperationException($"{Describe()} was removed from its physics world.");
        }
    }

    private void PoseChanged()
    {
        ThrowIfRemoved();
        if (_staticHost is not null)
        {
            PlaceStaticHost(_staticHost);
            return;
        }

        ShapesChanged();
    }

    private (Vector3 Position, Quaternion Rotation) HostPose()
    {
        if (_body is not null)
        {
            return (_body.Position, _body.Rotation);
        }

        if (_character is not null)
        {
            return (_character.Position, Quaternion.Identity);
        }

        return (Vector3.Zero, Quaternion.Identity);
    }

    private string Describe() => $"{GetType().Name} '{Owner?.ToString() ?? "(no owner)"}'";
}
