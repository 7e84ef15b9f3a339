namespace Engine.UI;

/// <summary>Which look a selectable element takes right now; pressed wins over selected, selected over hover.</summary>
public enum InteractionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
