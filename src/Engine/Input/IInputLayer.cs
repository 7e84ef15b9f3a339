namespace Engine.Input;

/// <summary>
/// Input made by the game itself rather than a device, such as the on-screen touch controls. Every frame,
/// after the device has filled the snapshot and before named axes, buttons and virtual keys are worked out,
/// each layer reads the snapshot and sets virtual values, so what it feeds counts in the same frame.
/// </summary>
public interface IInputLayer
{
    void Feed(InputSystem input);
}
