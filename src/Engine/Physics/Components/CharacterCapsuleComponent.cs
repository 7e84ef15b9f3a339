using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A walking character on a scene object: an upright capsule moved by <see cref="Move"/>, which places the
/// object where the capsule ends up. Height, radius and centre follow the object's scale like a capsule
/// collider's; the layer is the object's. Code that moves the object carries the capsule along.
/// </summary>
public sealed class CharacterCapsuleComponent : Component
{
    [RuntimeState]
    private PhysicsSystem? _system;
    private float _height = 2f;
    private float _radius = 0.5f;
    private Vector3 _center;
    private float _skinWidth = 0.08f;
    private float _maxSlope = 45f;
    private float _stepHeight = 0.3f;

    /// <summary>The capsule in the world while this component is live; null otherwise.</summary>
    [field: RuntimeState]
    public CharacterCapsule? Character { get; private set; }

    public float Height
    {
        get => _height;
        set
        {
            if (Refusals.Accept(value, nameof(Height)))
            {
                _height = value;
                Resize();
            }
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            if (Refusals.Accept(value, nameof(Radius)))
            {
                _radius = value;
                Resize();
            }
        }
    }

    /// <summary>The middle of the capsule in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (Refusals.Accept(value, nameof(Center)))
            {
                _center = value;
                Resize();
            }
        }
    }

    public float SkinWidth
    {
        get => Character?.SkinWidth ?? _skinWidth;
        set
        {
            if (Refusals.Accept(value, nameof(SkinWidth)))
            {
                _skinWidth = value;
                Character?.SkinWidth = value;
            }
        }
    }

    /// <summary>The steepest ground, in degrees, the character walks up and stands on.</summary>
    public float MaxSlope
    {
        get => Character?.MaxSlope ?? _maxSlope;
        set
        {
            if (Refusals.Accept(value, nameof(MaxSlope)))
            {
                _maxSlope = value;
                Character?.MaxSlope = value;
            }
        }
    }

    public float StepHeight
    {
        get => Character?.StepHeight ?? _stepHeight;
        set
        {
            if (Refusals.Accept(value, nameof(StepHeight)))
            {
                _stepHeight = value;
                Character?.StepHeight = value;
            }
        }
    }

    /// <summary>Whether the last move touched ground flat enough to stand on.</summary>
    public bool Grounded => Character?.Grounded ?? false;

    public CollisionSides LastSides => Character?.LastSides ?? CollisionSides.None;

    /// <summary>
    /// Moves by <paramref name="delta"/> metres, sliding along what is in the way, and places the object
    /// there at once. A character that is not live does not move.
    /// </summary>
    public CollisionSides Move(Vector3 delta)
    {
        if (Character is not { } character || _system is not { } system)
        {
            return CollisionSides.None;
        }

        // A placement made by code this frame counts from here on.
        system.ApplyMovedTransforms();
        var sides = character.Move(delta);
        system.PlaceTransform(Transform, character.Position);
        return sides;
    }

    internal void FollowTransform()
    {
        if (Character is { } character && character.Position != Transform.Position)
        {
            character.Position = Transform.Position;
        }

        Resize();
    }

    internal void SyncLayer()
    {
        if (Character is { } character && character.Layer != SceneObject.Layer)
        {
            character.Layer = SceneObject.Layer;
        }
    }

    private protected override void BecameLive()
    {
        _system = PhysicsSystem.Of(Runtime);
        var character = new CharacterCapsule(_system.World, Transform.Position)
        {
            Owner = this,
            SkinWidth = _skinWidth,
            MaxSlope = _maxSlope,
            StepHeight = _stepHeight,
            Layer = SceneObject.Layer,
        };
        Character = character;
        Resize();
        _system.Add(this);
    }

    private protected override void BecameDormant()
    {
        if (Character is not { } character)
        {
            return;
        }

        _system?.Remove(this);
        Character = null;
        character.Remove();
    }

    private void Resize()
    {
        if (Character is not { } character)
        {
            return;
        }

        var scale = Vector3.Abs(Transform.WorldScale);
        var height = _height * scale.Y;
        var radius = _radius * MathF.Max(scale.X, scale.Z);
        if (height != character.Height || radius != character.Radius)
        {
            character.Resize(height, radius);
        }

        var center = _center * Transform.WorldScale;
        if (center != character.Center)
        {
            character.Center = center;
        }
    }
}
