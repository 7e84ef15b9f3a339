namespace Engine.Input;

/// <summary>Analog gamepad axes, each -1..1 (triggers 0..1); stick Y is positive upward.</summary>
public enum GamepadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
