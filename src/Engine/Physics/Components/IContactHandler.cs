namespace Engine.Physics;

/// <summary>
/// Implemented by behaviours that want to hear of solid contacts of their object's colliders, or of
/// their body's. The report is turned to face the receiver: <see cref="ContactReport.First"/> is the
/// collider on its side, <see cref="ContactReport.Second"/> the other, and the normal pushes First away.
/// </summary>
public interface IContactHandler
{
    void ContactBegan(ContactReport contact)
    {
    }

    /// <summary>Raised every physics step while the two touch and are awake.</summary>
    void ContactStaying(ContactReport contact)
    {
    }

    void ContactEnded(ContactReport contact)
    {
    }
}
