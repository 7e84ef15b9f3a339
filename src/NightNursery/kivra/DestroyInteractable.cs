namespace Kivra;

/// <summary>Used once and gone: the base action, then its object is destroyed (at the end of the frame).</summary>
public class DestroyInteractable : InteractableBase
{
    public override void OnInteract()
    {
        base.OnInteract();
        SceneObject.Destroy();
    }
}
