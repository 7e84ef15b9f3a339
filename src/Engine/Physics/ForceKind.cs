namespace Engine.Physics;

/// <summary>How a force handed to a body is turned into motion.</summary>
public enum ForceKind
{
    /// <summary>Newtons, applied over the next step and scaled by the body's mass.</summary>
    Force,

    /// <summary>Metres per second squared, applied over the next step whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton-seconds, applied at once and scaled by the body's mass.</summary>
    Impulse,

    /// <summary>Metres per second, added to the velocity at once whatever the mass.</summary>
    VelocityChange,
}
