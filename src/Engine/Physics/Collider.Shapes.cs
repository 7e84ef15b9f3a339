using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>How a collider's shapes enter and leave the Jitter world.</summary>
public abstract partial class Collider
{
    private bool _registeredAsTrigger;

    /// <summary>Changes whenever the shapes are put on or taken off, which also ends their saved contacts.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>Puts fresh shapes on the host. New shapes get new ids, which also drops every saved contact.</summary>
    internal void AttachShapes()
    {
        if (!_enabled || IsRemoved || _shapes.Count > 0)
        {
            return;
        }

        CreateShapes(_shapes);
        ShapeVersion++;
        RigidBody host;
        if (_body is null && _character is null)
        {
            host = _staticHost ??= CreateStaticHost();
            PlaceStaticHost(host);
        }
        else
        {
            host = Host!;
            WrapInHostFrame();
        }

        host.AddShapes(_shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in _shapes)
        {
            World.MapShape(shape, this);
        }

        if (_isTrigger)
        {
            World.AddTrigger(this);
            _registeredAsTrigger = true;
        }
    }

    internal void DetachShapes()
    {
        if (_registeredAsTrigger)
        {
            World.RemoveTrigger(this);
            _registeredAsTrigger = false;
        }

        if (_shapes.Count == 0)
        {
            return;
        }

        _shapes[0].RigidBody?.RemoveShapes(_shapes, MassInertiaUpdateMode.Preserve);
        ShapeVersion++;
        foreach (var shape in _shapes)
        {
            World.UnmapShape(shape);
        }

        _shapes.Clear();
    }

    /// <summary>
    /// The size or centre changed. A crouching controller changes both on every frame of its blend, so
    /// the shapes on the body are reshaped where they stand instead of being made anew: no garbage,
    /// and the same shape ids keep their contacts going. The broad phase hears of it at once, so a
    /// cast made before the next step already meets the new shape.
    /// </summary>
    private protected void SizeChanged()
    {
        ThrowIfRemoved();
        if (_body is not null)
        {
            if (!_body.ReshapeColliders())
            {
                ShapesChanged();
            }
        }
        else if (_character is not null && CanReshapeInPlace())
        {
            ReshapeInPlace();
        }
        else
        {
            ShapesChanged();
        }
    }

    /// <summary>Whether the shapes on the host can take this collider's current size and frame as they are.</summary>
    internal bool CanReshapeInPlace()
    {
        if (_shapes.Count == 0)
        {
            return !_enabled;
        }

        var wrapped = _shapes[0] as TransformedShape;
        return _shapes.Count == 1
            && wrapped is null != NeedsHostFrame(HostFrameTranslation())
            && CanReshape(wrapped?.OriginalShape ?? _shapes[0]);
    }

    /// <summary>Gives the shapes this collider's current size and frame; only after <see cref="CanReshapeInPlace"/> said yes.</summary>
    internal void ReshapeInPlace()
    {
        if (_shapes.Count == 0)
        {
            return;
        }

        var shape = _shapes[0];
        if (shape is TransformedShape wrapped)
        {
            Reshape(wrapped.OriginalShape);
            wrapped.Translation = HostFrameTranslation();
        }
        else
        {
            Reshape(shape);
        }

        World.Jitter.DynamicTree.Update(shape);
    }

    /// <summary>Whether <see cref="Reshape"/> can give this plain shape the collider's current size.</summary>
    private protected virtual bool CanReshape(RigidBodyShape shape) => false;

    /// <summary>Gives an existing plain shape this collider's current size.</summary>
    private protected virtual void Reshape(RigidBodyShape shape)
    {
    }

    private Vector3 HostFrameTranslation()
    {
        var offset = _body?.LocalCenterOfMass ?? Vector3.Zero;
        return _localPosition + Vector3.Transform(_center, _localRotation) - offset;
    }

    private bool NeedsHostFrame(Vector3 translation) => translation.LengthSquared() >= 1e-12f || !PhysicsMath.IsIdentity(_localRotation);

    /// <summary>Places the plain shapes where this collider sits on its body, measured from the body's centre of mass.</summary>
    private void WrapInHostFrame()
    {
        var translation = HostFrameTranslation();
        if (!NeedsHostFrame(translation))
        {
            return;
        }

        var rotation = PhysicsMath.ToMatrix(_localRotation);
        for (var i = 0; i < _shapes.Count; i++)
        {
            _shapes[i] = new TransformedShape(_shapes[i], translation, rotation);
        }
    }

    private RigidBody CreateStaticHost()
    {
        var host = World.Jitter.CreateRigidBody();
        host.MotionType = MotionType.Static;
        host.Tag = this;
        return host;
    }

    private void PlaceStaticHost(RigidBody host)
    {
        host.Position = _localPosition + Vector3.Transform(_center, _localRotation);
        host.Orientation = _localRotation;
    }

    private void RemoveStaticHost()
    {
        if (_staticHost is null)
        {
            return;
        }

        DetachShapes();
        World.Jitter.Remove(_staticHost);
        _staticHost = null;
    }
}
