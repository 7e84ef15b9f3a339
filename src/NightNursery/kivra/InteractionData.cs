using Engine.Core;

namespace Kivra;

/// <summary>The interactable the player is looking at, shared between the controller and whatever shows it.</summary>
public sealed class InteractionData
{
    private InteractableBase? _interactable;

    /// <summary>The current candidate. One destroyed meanwhile reads as none, so it is never used after it is gone.</summary>
    public InteractableBase? Interactable
    {
        get => _interactable.IsAlive() ? _interactable : null;
        set => _interactable = value;
    }

    public bool IsEmpty() => Interactable is null;

    public bool IsSameInteractable(InteractableBase? newInteractable) => Interactable is { } current && ReferenceEquals(current, newInteractable);

    public void ResetData() => _interactable = null;

    /// <summary>Uses the candidate (through its overridable action) and lets go of it.</summary>
    public void Interact()
    {
        Interactable?.OnInteract();
        ResetData();
    }
}
