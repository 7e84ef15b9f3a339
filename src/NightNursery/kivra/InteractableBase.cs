using Engine.Core;
using Engine.Diagnostics;

namespace Kivra;

/// <summary>The common base of interactable objects; a derived type gives <see cref="OnInteract"/> its action.</summary>
public class InteractableBase : Behaviour, IInteractable
{
    public bool holdInteract = true;
    public float holdDuration = 1f;
    public bool multipleUse;
    public bool isInteractable = true;

    public float HoldDuration => holdDuration;

    public bool HoldInteract => holdInteract;

    public bool MultipleUse => multipleUse;

    public bool IsInteractable => isInteractable;

    public virtual void OnInteract() => Log.Info("INTERACTED: " + SceneObject.Name);
}
