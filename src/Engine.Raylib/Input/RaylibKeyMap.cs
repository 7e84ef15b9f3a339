/*
 * Pairs raylib's input codes with the engine's key values in three fixed tables, one each for
 * keyboard, mouse and gamepad. RaylibInputDevice walks all three tables on a poll, asks raylib
 * about the native half of a pair and writes the engine half into the snapshot. The tables are
 * exposed as read-only spans, while ToEngine searches the keyboard table for a single code taken
 * from raylib's queue of presses. Nothing here changes after the static arrays are built, so no
 * call order is needed. An input without a row is not seen by the table walks.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib.Input;

/// <summary>
/// raylib's keys, mouse buttons and gamepad buttons and the engine's <see cref="Key"/>, one pair per
/// line: the only place that knows both. Two raylib buttons may feed one engine key (mice report
/// their thumb buttons under either name). The phone keys raylib knows (back, menu, volume) never
/// arrive on the desktop, and keyboards here stop at F12.
/// </summary>
public static class RaylibKeyMap
{
    /// <summary>
    /// Each engine key may appear only once here. The keyboard loop in RaylibInputDevice.Poll
    /// writes both held and not held for each row, so with two rows for one engine key the later
    /// row would overwrite the earlier: first key down, second key up would end as not held. Row
    /// order does not matter while both halves stay unique.
    /// </summary>
    private static readonly (KeyboardKey Native, Key Engine)[] KeyboardTable =
    [
        (KeyboardKey.A, Key.A),
        (KeyboardKey.B, Key.B),
        (KeyboardKey.C, Key.C),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.E, Key.E),
        (KeyboardKey.F, Key.F),
        (KeyboardKey.G, Key.G),
        (KeyboardKey.H, Key.H),
        (KeyboardKey.I, Key.I),
        (KeyboardKey.J, Key.J),
        (KeyboardKey.K, Key.K),
        (KeyboardKey.L, Key.L),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.N, Key.N),
        (KeyboardKey.O, Key.O),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.Q, Key.Q),
        (KeyboardKey.R, Key.R),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.T, Key.T),
        (KeyboardKey.U, Key.U),
        (KeyboardKey.V, Key.V),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.X, Key.X),
        (KeyboardKey.Y, Key.Y),
        (KeyboardKey.Z, Key.Z),
        (KeyboardKey.Zero, Key.Digit0),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4),
        (KeyboardKey.Five, Key.Digit5),
        (KeyboardKey.Six, Key.Digit6),
        (KeyboardKey.Seven, Key.Digit7),
        (KeyboardKey.Eight, Key.Digit8),
        (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F2, Key.F2),
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F5, Key.F5),
        (KeyboardKey.F6, Key.F6),
        (KeyboardKey.F7, Key.F7),
        (KeyboardKey.F8, Key.F8),
        (KeyboardKey.F9, Key.F9),
        (KeyboardKey.F10, Key.F10),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.CapsLock, Key.CapsLock),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Insert, Key.Insert),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.PrintScreen, Key.PrintScreen),
        (KeyboardKey.ScrollLock, Key.ScrollLock),
        (KeyboardKey.Pause, Key.Pause),
        (KeyboardKey.NumLock, Key.NumLock),
        (KeyboardKey.KeyboardMenu, Key.Menu),
        (KeyboardKey.LeftShift, Key.LeftShift),
        (KeyboardKey.RightShift, Key.RightShift),
        (KeyboardKey.LeftControl, Key.LeftControl),
        (KeyboardKey.RightControl, Key.RightControl),
        (KeyboardKey.LeftAlt, Key.LeftAlt),
        (KeyboardKey.RightAlt, Key.RightAlt),
        (KeyboardKey.LeftSuper, Key.LeftSuper),
        (KeyboardKey.RightSuper, Key.RightSuper),
        (KeyboardKey.Grave, Key.Grave),
        (KeyboardKey.Minus, Key.Minus),
        (KeyboardKey.Equal, Key.Equal),
        (KeyboardKey.LeftBracket, Key.LeftBracket),
        (KeyboardKey.RightBracket, Key.RightBracket),
        (KeyboardKey.Backslash, Key.Backslash),
        (KeyboardKey.Semicolon, Key.Semicolon),
        (KeyboardKey.Apostrophe, Key.Apostrophe),
        (KeyboardKey.Comma, Key.Comma),
        (KeyboardKey.Period, Key.Period),
        (KeyboardKey.Slash, Key.Slash),
        (KeyboardKey.Kp0, Key.Keypad0),
        (KeyboardKey.Kp1, Key.Keypad1),
        (KeyboardKey.Kp2, Key.Keypad2),
        (KeyboardKey.Kp3, Key.Keypad3),
        (KeyboardKey.Kp4, Key.Keypad4),
        (KeyboardKey.Kp5, Key.Keypad5),
        (KeyboardKey.Kp6, Key.Keypad6),
        (KeyboardKey.Kp7, Key.Keypad7),
        (KeyboardKey.Kp8, Key.Keypad8),
        (KeyboardKey.Kp9, Key.Keypad9),
        (KeyboardKey.KpDecimal, Key.KeypadDecimal),
        (KeyboardKey.KpDivide, Key.KeypadDivide),
        (KeyboardKey.KpMultiply, Key.KeypadMultiply),
        (KeyboardKey.KpSubtract, Key.KeypadSubtract),
        (KeyboardKey.KpAdd, Key.KeypadAdd),
        (KeyboardKey.KpEnter, Key.KeypadEnter),
        (KeyboardKey.KpEqual, Key.KeypadEqual),
    ];

    /// <summary>
    /// Engine keys may repeat here because PollMouseButtons only ever writes true: with Side down
    /// and Back up, the Side row sets MouseBack and the Back row leaves it alone. The native value
    /// also serves as an index into MouseButtonReplay, so a button numbered ButtonCount or higher
    /// would never read as held while the window is hooked.
    /// </summary>
    private static readonly (MouseButton Native, Key Engine)[] MouseTable =
    [
        (MouseButton.Left, Key.MouseLeft),
        (MouseButton.Right, Key.MouseRight),
        (MouseButton.Middle, Key.MouseMiddle),
        (MouseButton.Side, Key.MouseBack),
        (MouseButton.Back, Key.MouseBack),
        (MouseButton.Extra, Key.MouseForward),
        (MouseButton.Forward, Key.MouseForward),
    ];

    /// <summary>
    /// Face buttons are matched by position, not by the letter or symbol printed on them, so
    /// RightFaceDown is GamepadSouth on any pad. The suffix 1 rows are the shoulders and the suffix
    /// 2 rows the triggers; PollGamepad also reports the triggers as axes, so one pull can show up
    /// both as a held key and as an axis value.
    /// </summary>
    private static readonly (GamepadButton Native, Key Engine)[] GamepadTable =
    [
        (GamepadButton.RightFaceDown, Key.GamepadSouth),
        (GamepadButton.RightFaceRight, Key.GamepadEast),
        (GamepadButton.RightFaceLeft, Key.GamepadWest),
        (GamepadButton.RightFaceUp, Key.GamepadNorth),
        (GamepadButton.LeftTrigger1, Key.GamepadLeftShoulder),
        (GamepadButton.RightTrigger1, Key.GamepadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.GamepadLeftTrigger),
        (GamepadButton.RightTrigger2, Key.GamepadRightTrigger),
        (GamepadButton.MiddleLeft, Key.GamepadSelect),
        (GamepadButton.MiddleRight, Key.GamepadStart),
        (GamepadButton.Middle, Key.GamepadHome),
        (GamepadButton.LeftThumb, Key.GamepadLeftStick),
        (GamepadButton.RightThumb, Key.GamepadRightStick),
        (GamepadButton.LeftFaceUp, Key.GamepadDpadUp),
        (GamepadButton.LeftFaceDown, Key.GamepadDpadDown),
        (GamepadButton.LeftFaceLeft, Key.GamepadDpadLeft),
        (GamepadButton.LeftFaceRight, Key.GamepadDpadRight),
    ];

    /// <summary>
    /// A span over the table itself, made without copying; callers can read the rows but not
    /// replace them. Being a span, it cannot be kept in a class field.
    /// </summary>
    public static ReadOnlySpan<(KeyboardKey Native, Key Engine)> Keyboard => KeyboardTable;

    public static ReadOnlySpan<(MouseButton Native, Key Engine)> Mouse => MouseTable;

    public static ReadOnlySpan<(GamepadButton Native, Key Engine)> Gamepad => GamepadTable;

    /// <summary>The engine key of a raylib key code (as <c>GetKeyPressed</c> returns it), or <see cref="Key.None"/>.</summary>
    public static Key ToEngine(KeyboardKey native)
    {
        // A linear search is enough, as Poll calls this once per queued key press rather than for
        // each key. KeyboardKey.Zero, for example, gives Key.Digit0.
        foreach (var (key, engine) in KeyboardTable)
        {
            if (key == native)
            {
                return engine;
            }
        }

        // Reached for a code with no row, including a number that names no KeyboardKey member.
        // Poll hands the result to SetHeld without testing it, so Key.None does get passed to the
        // snapshot.
        return Key.None;
    }
}
