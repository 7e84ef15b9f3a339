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

    /// <summary>Places the plain shapes where this collider sits on its body, measured from the body's centre of mass.</summary>
    private void WrapInHostFrame()
    {
        var offset = _body?.LocalCenterOfMass ?? Vector3.Zero;
        var translation = _localPosition + Vector3.Transform(_center, _localRotation) - offset;
        if (translation.LengthSquared() < 1e-12f && PhysicsMath.IsIdentity(_localRotation))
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
