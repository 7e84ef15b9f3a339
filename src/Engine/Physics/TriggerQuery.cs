namespace Engine.Physics;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum TriggerQuery
{
    /// <summary>Follow <see cref="PhysicsWorld.QueriesIncludeTriggers"/>.</summary>
    WorldDefault,

    /// <summary>Trigger colliders are invisible to the query.</summary>
    Ignore,

    /// <summary>Trigger colliders are hit like solid ones.</summary>
    Include,
}
