namespace Engine.Physics;

/// <summary>
/// Implemented by behaviours that want to hear of trigger overlaps: those of the colliders on their
/// object, and those of the colliders of the body on their object. Each method has an empty default,
/// so a behaviour implements only what it needs.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>Something began to overlap: <paramref name="other"/> is the collider on the far side.</summary>
    void TriggerEntered(Collider other)
    {
    }

    /// <summary>Raised every physics step while the overlap lasts.</summary>
    void TriggerStaying(Collider other)
    {
    }

    /// <summary>The overlap ended, also because one of the two was disabled or removed.</summary>
    void TriggerExited(Collider other)
    {
    }
}
