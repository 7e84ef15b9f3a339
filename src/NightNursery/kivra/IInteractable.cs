namespace Kivra;

/// <summary>Something the player can use by looking at it and pressing (or holding) interact.</summary>
public interface IInteractable
{
    float HoldDuration { get; }

    bool HoldInteract { get; }

    bool MultipleUse { get; }

    bool IsInteractable { get; }

    void OnInteract();
}
