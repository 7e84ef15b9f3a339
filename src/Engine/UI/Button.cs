namespace Engine.UI;

/// <summary>Raises <see cref="Clicked"/> when clicked or submitted while interactable.</summary>
public sealed class Button : Selectable, IClickHandler
{
    public UIEvent Clicked { get; } = new();

    public void PointerClicked(PointerEvent pointer) => Press();

    public override void Submitted() => Press();

    private void Press()
    {
        if (IsLive && IsInteractableInHierarchy)
        {
            Clicked.Invoke();
        }
    }
}
