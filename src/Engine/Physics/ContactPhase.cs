namespace Engine.Physics;

/// <summary>Where a touching pair of colliders is in its life.</summary>
public enum ContactPhase
{
    /// <summary>The pair touches for the first step.</summary>
    Began,

    /// <summary>The pair touched in the previous step and still does.</summary>
    Staying,

    /// <summary>The pair stopped touching, or one of the two was disabled or removed.</summary>
    Ended,
}
