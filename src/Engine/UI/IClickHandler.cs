namespace Engine.UI;

/// <summary>
/// Hears a click: the pointer went down and came up over the same object (the nearest at or above the hit
/// graphic with such a handler), with no drag taken by another object in between.
/// </summary>
public interface IClickHandler
{
    void PointerClicked(PointerEvent pointer);
}
