using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A collider on a scene object. It moves with the nearest body component on its object or above it,
/// and stands still without one. Sizes are given in the object's own units and follow its scale; the
/// layer is the object's. While live (object active, component enabled) it has a <see cref="Collider"/>
/// in the world; disabling it takes that out, which ends the trigger overlaps and contacts it was in.
/// </summary>
public abstract class ColliderComponent : Component
{
    private const float PlacementTolerance = 1e-5f;

    private bool _enabled = true;
    private bool _isTrigger;
    private FrictionMaterial? _material;
    private Vector3 _center;
    [RuntimeState]
    private PhysicsSystem? _system;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                RefreshLiveState();
            }
        }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            if (Collider is { } collider)
            {
                collider.IsTrigger = value;
            }
        }
    }

    /// <summary>The surface; null is the default surface. The material may be shared and changed at run time.</summary>
    public FrictionMaterial? Material
    {
        get => _material;
        set
        {
            _material = value;
            if (Collider is { } collider)
            {
                collider.Material = value;
            }
        }
    }

    /// <summary>The middle of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (Refusals.Accept(value, nameof(Center)))
            {
                _center = value;
                ResizeCollider();
            }
        }
    }

    /// <summary>The collider in the world while this component is live; null otherwise.</summary>
    [field: RuntimeState]
    public Collider? Collider { get; private set; }

    /// <summary>The body component this collider moves with, if any.</summary>
    public PhysicsBodyComponent? AttachedBody => Collider?.BodyComponent;

    private protected override bool WantsToBeLive => _enabled;

    /// <summary>Whether this kind of collider may move with a body.</summary>
    private protected virtual bool CanMove => true;

    /// <summary>Puts the collider on the nearest live body above it, or makes it static, where its object is.</summary>
    internal void Place()
    {
        if (Collider is not { } collider)
        {
            return;
        }

        var transform = Transform;
        var body = CanMove ? NearestLiveBody() : null;
        if (body?.Body is { } physicsBody)
        {
            if (!ReferenceEquals(collider.Body, physicsBody))
            {
                collider.AttachTo(physicsBody);
            }

            var bodyTransform = body.Transform;
            var inverse = Quaternion.Inverse(bodyTransform.Rotation);
            SetPose(collider, Vector3.Transform(transform.Position - bodyTransform.Position, inverse), Quaternion.Normalize(inverse * transform.Rotation));
        }
        else
        {
            if (collider.Body is not null)
            {
                collider.AttachTo(null);
            }

            SetPose(collider, transform.Position, transform.Rotation);
        }
    }

    /// <summary>The object (or one above it) was moved, turned or scaled by code.</summary>
    internal void FollowTransform()
    {
        if (Collider is not null)
        {
            ResizeCollider();
            Place();
        }
    }

    internal void SyncLayer()
    {
        if (Collider is { } collider && collider.Layer != SceneObject.Layer)
        {
            collider.Layer = SceneObject.Layer;
        }
    }

    /// <summary>Makes the world collider with its sizes scaled by <paramref name="scale"/> (the object's world scale).</summary>
    private protected abstract Collider CreateCollider(PhysicsWorld world, Vector3 scale);

    /// <summary>Gives the world collider this component's sizes, scaled by <paramref name="scale"/>.</summary>
    private protected abstract void ApplySize(Collider collider, Vector3 scale);

    /// <summary>A size property changed: the world collider takes it on at once.</summary>
    private protected void ResizeCollider()
    {
        if (Collider is not { } collider)
        {
            return;
        }

        var scale = Transform.WorldScale;
        ApplySize(collider, scale);
        var center = _center * scale;
        if (Vector3.DistanceSquared(center, collider.Center) > PlacementTolerance * PlacementTolerance)
        {
            collider.Center = center;
        }
    }

    private protected override void BecameLive()
    {
        _system = PhysicsSystem.Of(Runtime);
        var scale = Transform.WorldScale;
        var collider = CreateCollider(_system.World, scale);
        collider.Owner = this;
        collider.IsTrigger = _isTrigger;
        collider.Material = _material;
        collider.Layer = SceneObject.Layer;
        collider.Center = _center * scale;
        Collider = collider;
        Place();
        _system.Add(this);
    }

    private protected override void BecameDormant()
    {
        if (Collider is not { } collider)
        {
            return;
        }

        _system?.Remove(this);
        Collider = null;
        collider.Remove();
    }

    private protected override void Destroyed() => _system?.Forget(this);

    /// <summary>
    /// The nearest body component on this object or above it that has a body in the world. One that is
    /// being destroyed is passed over, so a collider under a nested body falls back to the body above.
    /// </summary>
    private PhysicsBodyComponent? NearestLiveBody()
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<PhysicsBodyComponent>() is { Body: not null } body)
            {
                return body;
            }
        }

        return null;
    }

    /// <summary>Sets the pose only when it really changed: each change rebuilds shapes and drops contacts.</summary>
    private static void SetPose(Collider collider, Vector3 position, Quaternion rotation)
    {
        if (Vector3.DistanceSquared(position, collider.LocalPosition) > PlacementTolerance * PlacementTolerance)
        {
            collider.LocalPosition = position;
        }

        if (MathF.Abs(Quaternion.Dot(rotation, collider.LocalRotation)) < 1f - 1e-7f)
        {
            collider.LocalRotation = rotation;
        }
    }
}
