using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>The body's colliders, mass and centre of mass.</summary>
public sealed partial class PhysicsBody
{
    private readonly List<Collider> _colliders = [];
    private float _mass = 1f;
    private Vector3 _centerOfMass;
    private bool _automaticCenterOfMass = true;

    /// <summary>Mass in kilograms; zero or negative becomes a small minimum, not finite is refused.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            ThrowIfRemoved();
            if (Refusals.Accept(value, "mass"))
            {
                _mass = MathF.Max(value, 1e-4f);
                ApplyMassProperties();
            }
        }
    }

    /// <summary>
    /// The centre of mass in the body's frame. By default the volume-weighted middle of the solid
    /// colliders; setting it pins it there until <see cref="ResetCenterOfMass"/>.
    /// </summary>
    public Vector3 LocalCenterOfMass
    {
        get => _centerOfMass;
        set
        {
            ThrowIfRemoved();
            if (Refusals.Accept(value, "centre of mass"))
            {
                _automaticCenterOfMass = false;
                RebuildShapes(value);
            }
        }
    }

    public Vector3 WorldCenterOfMass
    {
        get
        {
            ThrowIfRemoved();
            return Rigid.Position;
        }
    }

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Goes back to the centre of mass that follows the colliders.</summary>
    public void ResetCenterOfMass()
    {
        ThrowIfRemoved();
        _automaticCenterOfMass = true;
        RebuildShapes();
    }

    internal void AddCollider(Collider collider)
    {
        _colliders.Add(collider);
        RebuildShapes();
    }

    internal void RemoveCollider(Collider collider)
    {
        _colliders.Remove(collider);
        if (!IsRemoved)
        {
            RebuildShapes();
        }
    }

    /// <summary>
    /// Puts every collider's shapes back on the body after a change that can move the centre of mass.
    /// Bodies carry few colliders, so rebuilding them all keeps one path for every kind of change.
    /// </summary>
    internal void RebuildShapes(Vector3? pinnedCenter = null)
    {
        var origin = Position;
        foreach (var collider in _colliders)
        {
            collider.DetachShapes();
        }

        _centerOfMass = pinnedCenter ?? (_automaticCenterOfMass ? AutomaticCenterOfMass() : _centerOfMass);
        Rigid.Position = origin + Vector3.Transform(_centerOfMass, Rotation);
        foreach (var collider in _colliders)
        {
            collider.AttachShapes();
        }

        ApplyMassProperties();
    }

    /// <summary>
    /// The same as <see cref="RebuildShapes"/> after a size or centre change, done on the shapes the
    /// colliders already have. False, with nothing changed, when one of them needs its shapes made anew.
    /// </summary>
    internal bool ReshapeColliders()
    {
        var origin = Position;
        var previous = _centerOfMass;
        _centerOfMass = _automaticCenterOfMass ? AutomaticCenterOfMass() : _centerOfMass;
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (!_colliders[i].CanReshapeInPlace())
            {
                _centerOfMass = previous;
                return false;
            }
        }

        Rigid.Position = origin + Vector3.Transform(_centerOfMass, Rotation);
        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].ReshapeInPlace();
        }

        ApplyMassProperties();
        return true;
    }

    private Vector3 AutomaticCenterOfMass()
    {
        var weighted = Vector3.Zero;
        var total = 0f;
        foreach (var collider in _colliders)
        {
            if (collider.Enabled && !collider.IsTrigger)
            {
                var volume = collider.Volume;
                weighted += volume * (collider.LocalPosition + Vector3.Transform(collider.Center, collider.LocalRotation));
                total += volume;
            }
        }

        return total > 0f ? weighted / total : Vector3.Zero;
    }

    /// <summary>Inertia from the solid shapes only (triggers weigh nothing), scaled to <see cref="Mass"/>.</summary>
    private void ApplyMassProperties()
    {
        var inertia = JSymmetricMatrix.Zero;
        var unitMass = 0f;
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger)
            {
                continue;
            }

            // Indexed: a foreach over the read-only list would box its enumerator on every size change.
            var shapes = collider.Shapes;
            for (var i = 0; i < shapes.Count; i++)
            {
                shapes[i].CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
                inertia += shapeInertia;
                unitMass += shapeMass;
            }
        }

        inertia = unitMass > 0f ? inertia * (_mass / unitMass) : JSymmetricMatrix.Identity * _mass;
        Rigid.SetMassInertia(in inertia, _mass, setAsInverse: false);
    }
}
