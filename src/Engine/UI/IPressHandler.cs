namespace Engine.UI;

/// <summary>
/// Hears the pointer go down over an object and come up again. The nearest object at or above the hit graphic
/// with such a handler takes the press, and hears its release wherever the pointer is by then.
/// </summary>
public interface IPressHandler
{
    void PointerPressed(PointerEvent pointer)
    {
    }

    void PointerReleased(PointerEvent pointer)
    {
    }
}
