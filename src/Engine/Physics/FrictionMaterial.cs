namespace Engine.Physics;

/// <summary>
/// Surface properties shared by any number of colliders. Changes take effect from the next physics
/// step, also for pairs that are already touching. A pair uses the average of its two materials.
/// </summary>
public sealed class FrictionMaterial
{
    private float _staticFriction = 0.6f;
    private float _slidingFriction = 0.6f;
    private float _restitution;

    /// <summary>The surface every collider without a material of its own uses.</summary>
    public static FrictionMaterial Default { get; } = new();

    /// <summary>Friction while the two surfaces do not slide against each other (0 or more).</summary>
    public float StaticFriction
    {
        get => _staticFriction;
        set => _staticFriction = NonNegative(value, _staticFriction);
    }

    /// <summary>Friction while the two surfaces slide (0 or more).</summary>
    public float SlidingFriction
    {
        get => _slidingFriction;
        set => _slidingFriction = NonNegative(value, _slidingFriction);
    }

    /// <summary>Bounciness from 0 (none) to 1 (no energy lost).</summary>
    public float Restitution
    {
        get => _restitution;
        set => _restitution = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _restitution;
    }

    private static float NonNegative(float value, float previous) => float.IsFinite(value) ? Math.Max(0f, value) : previous;
}
