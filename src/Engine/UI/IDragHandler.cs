namespace Engine.UI;

/// <summary>
/// Hears the pointer drag what it pressed: the nearest object at or above the pressed graphic with such a
/// handler. A drag starts once the pointer has moved <see cref="UIEventSystem.DragThreshold"/> pixels.
/// </summary>
public interface IDragHandler
{
    void DragStarted(PointerEvent pointer)
    {
    }

    void Dragged(PointerEvent pointer);

    void DragEnded(PointerEvent pointer)
    {
    }
}
