/*
 * Puts keyboard, mouse and gamepad buttons in one set of values, so held state can be stored and
 * set by a single Key whatever the device, as ScriptedInputDevice does through SetHeld. Values are
 * implicit and follow declaration order, so inserting or moving a member renumbers those after it.
 */
namespace Engine.Input;

/// <summary>Every key of a full keyboard, the mouse buttons and the gamepad buttons, read the same way.</summary>
public enum Key
{
    /// <summary>
    /// Zero, and therefore what an unset Key field holds.
    /// </summary>
    None,

    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,

    /// <summary>
    /// Consecutive values: Digit0 is 27, so Digit0 + 7 gives Digit7.
    /// </summary>
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,

    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, F13, F14, F15, F16, F17, F18, F19, F20, F21, F22, F23, F24,

    Escape, Tab, CapsLock, Space, Enter, Backspace, Insert, Delete, Home, End, PageUp, PageDown,
    Left, Right, Up, Down, PrintScreen, ScrollLock, Pause, NumLock, Menu,

    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftSuper, RightSuper,

    Grave, Minus, Equal, LeftBracket, RightBracket, Backslash, Semicolon, Apostrophe, Comma, Period, Slash,

    /// <summary>
    /// Distinct from Digit0 to Digit9; code accepting either must check both.
    /// </summary>
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadDecimal, KeypadDivide, KeypadMultiply, KeypadSubtract, KeypadAdd, KeypadEnter, KeypadEqual,

    MouseLeft, MouseRight, MouseMiddle, MouseBack, MouseForward,

    /// <summary>The bottom face button (A on most pads).</summary>
    GamepadSouth,
    GamepadEast,
    GamepadWest,
    GamepadNorth,
    GamepadLeftShoulder,
    GamepadRightShoulder,
    GamepadLeftTrigger,
    GamepadRightTrigger,
    GamepadSelect,
    GamepadStart,
    GamepadHome,
    GamepadLeftStick,
    GamepadRightStick,
    GamepadDpadUp,
    GamepadDpadDown,
    GamepadDpadLeft,
    GamepadDpadRight,
}
