namespace Engine.UI;

/// <summary>How a selectable element looks right now; pressed wins over selected, selected over hover.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
