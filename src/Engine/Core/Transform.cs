using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// Placement of a <see cref="Core.SceneObject"/>: local position, rotation and scale relative to the
/// parent, with the world placement derived on demand and cached until something above changes.
/// A placement that is not a number (NaN, infinity, a zero rotation) is refused with a warning and the
/// old one kept; a bad parent is a programming error and throws.
/// </summary>
public sealed partial class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    private bool _inverseDirty = true;
    private RefusalWarnings? _refusals;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (Accept(value, nameof(LocalPosition)))
            {
                _localPosition = value;
                Moved();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (AcceptRotation(value, nameof(LocalRotation)))
            {
                _localRotation = Quaternion.Normalize(value);
                Moved();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (Accept(value, nameof(LocalScale)))
            {
                _localScale = value;
                Moved();
            }
        }
    }

    /// <summary>Local Euler angles in degrees, each read in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set
        {
            if (Accept(value, nameof(LocalEulerAngles)))
            {
                LocalRotation = Rotations.FromEuler(value);
            }
        }
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return _localToWorld.Translation;
        }

        set
        {
            if (!Accept(value, nameof(Position)))
            {
                return;
            }

            if (_parent is null)
            {
                _localPosition = value;
            }
            else if (Matrix4x4.Invert(_parent.LocalToWorld, out var toParent))
            {
                _localPosition = Vector3.Transform(value, toParent);
            }

            Moved();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }

        set
        {
            if (!AcceptRotation(value, nameof(Rotation)))
            {
                return;
            }

            var rotation = Quaternion.Normalize(value);
            _localRotation = _parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * rotation);
            Moved();
        }
    }

    /// <summary>World Euler angles in degrees, each read in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set
        {
            if (Accept(value, nameof(EulerAngles)))
            {
                Rotation = Rotations.FromEuler(value);
            }
        }
    }

    /// <summary>The scale in world space, ignoring the shear that rotated, unevenly scaled parents can add.</summary>
    public Vector3 WorldScale => _parent is null ? _localScale : _parent.WorldScale * _localScale;

    public Vector3 Forward
    {
        get => Rotations.Forward(Rotation);
        set
        {
            if (Accept(value, nameof(Forward)))
            {
                Rotation = Rotations.LookRotation(value);
            }
        }
    }

    public Vector3 Right => Rotations.Right(Rotation);

    public Vector3 Up => Rotations.Up(Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            EnsureWorld();
            if (_inverseDirty)
            {
                _worldToLocal = Matrix4x4.Invert(_localToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                _inverseDirty = false;
            }

            return _worldToLocal;
        }
    }

    /// <summary>Sets both, or neither when one of them is refused.</summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Accept(position, nameof(LocalPosition)) && AcceptRotation(rotation, nameof(LocalRotation)))
        {
            _localPosition = position;
            _localRotation = Quaternion.Normalize(rotation);
            Moved();
        }
    }

    /// <summary>Sets both, or neither when one of them is refused.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Accept(position, nameof(Position)) && AcceptRotation(rotation, nameof(Rotation)))
        {
            Rotation = rotation;
            Position = position;
        }
    }

    public override string ToString() => $"Transform of '{Name}'";

    // Good values are checked without touching the warnings, which are made only for a transform that refuses one.
    private bool Accept(Vector3 value, string property) =>
        RefusalWarnings.IsFinite(value) || Refusals.Refuse(property, value);

    private bool AcceptRotation(Quaternion value, string property) =>
        RefusalWarnings.IsRotation(value) || Refusals.Refuse(property, value);

    private RefusalWarnings Refusals => _refusals ??= new RefusalWarnings(ToString);

    private void EnsureWorld()
    {
        if (!_worldDirty)
        {
            return;
        }

        // Scale, then rotate, then move (row vectors): the rotation's rows scaled, with the position as the last row.
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.M11 *= _localScale.X;
        local.M12 *= _localScale.X;
        local.M13 *= _localScale.X;
        local.M21 *= _localScale.Y;
        local.M22 *= _localScale.Y;
        local.M23 *= _localScale.Y;
        local.M31 *= _localScale.Z;
        local.M32 *= _localScale.Z;
        local.M33 *= _localScale.Z;
        local.Translation = _localPosition;
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Both factors are unit quaternions and the product is rebuilt from the locals every time, so no drift builds up.
            _localToWorld = local * _parent.LocalToWorld;
            _worldRotation = _parent.Rotation * _localRotation;
        }

        _worldDirty = false;
        _inverseDirty = true;
    }

    /// <summary>A clean transform has clean ancestors, so a transform already dirty has dirty descendants and the walk stops there.</summary>
    private void InvalidateWorld()
    {
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        _inverseDirty = true;
        if (_children is null)
        {
            return;
        }

        foreach (var child in _children)
        {
            child.InvalidateWorld();
        }
    }

    private void Moved()
    {
        InvalidateWorld();
        SceneObject.Runtime.NotifyTransformMoved(this);
    }
}
