namespace Engine.Physics;

/// <summary>
/// A collider overlapping a trigger. When both are triggers, <see cref="Trigger"/> is either one and
/// both sides should hear of it.
/// </summary>
public readonly record struct TriggerReport(ContactPhase Phase, Collider Trigger, Collider Other);
