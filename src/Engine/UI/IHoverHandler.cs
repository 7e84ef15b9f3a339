namespace Engine.UI;

/// <summary>
/// Hears the pointer come over and leave an object or anything below it. Any behaviour can implement it; every
/// object on the way from the hit graphic up to its canvas hears it.
/// </summary>
public interface IHoverHandler
{
    void PointerEntered(PointerEvent pointer)
    {
    }

    void PointerLeft(PointerEvent pointer)
    {
    }
}
