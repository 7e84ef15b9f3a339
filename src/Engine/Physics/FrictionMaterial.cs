namespace Engine.Physics;

/// <summary>
/// Surface properties shared by any number of colliders. A touching pair uses the average of its two
/// surfaces: static friction while they hold together, sliding friction while they slide. Changes take
/// effect at once, also for pairs that are already touching.
/// </summary>
public sealed class FrictionMaterial
{
    /// <summary>Static and sliding friction of a collider without a material.</summary>
    public const float DefaultFriction = 0.6f;

    /// <summary>Restitution of a collider without a material.</summary>
    public const float DefaultRestitution = 0f;

    private readonly List<Collider> _users = [];
    private float _staticFriction = DefaultFriction;
    private float _slidingFriction = DefaultFriction;
    private float _restitution = DefaultRestitution;

    /// <summary>Friction while the two surfaces do not slide against each other (0 or more).</summary>
    public float StaticFriction
    {
        get => _staticFriction;
        set => Change(ref _staticFriction, float.IsFinite(value) ? MathF.Max(0f, value) : _staticFriction);
    }

    /// <summary>Friction while the two surfaces slide (0 or more).</summary>
    public float SlidingFriction
    {
        get => _slidingFriction;
        set => Change(ref _slidingFriction, float.IsFinite(value) ? MathF.Max(0f, value) : _slidingFriction);
    }

    /// <summary>Bounciness from 0 (none) to 1 (no energy lost).</summary>
    public float Restitution
    {
        get => _restitution;
        set => Change(ref _restitution, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _restitution);
    }

    internal void AddUser(Collider collider) => _users.Add(collider);

    internal void RemoveUser(Collider collider) => _users.Remove(collider);

    private void Change(ref float field, float value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        foreach (var user in _users)
        {
            user.RefreshContactMaterials();
        }
    }
}
