using System.Numerics;
using System.Text;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>
/// Keyboard, typed text, mouse and the first gamepad from the window, into the engine's snapshot once per frame.
/// A key pressed and released between two frames still shows as held for one frame, so quick taps
/// are not lost; mouse buttons keep every change, in order, spread over frames by
/// <see cref="MouseButtonReplay"/>, so a quick click is a whole click; mouse movement right after the
/// cursor is locked or freed is dropped, as it is a jump and not a movement.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private const int FirstGamepad = 0;

    private readonly MouseButtonReplay _buttons = new();
    private bool _dropNextDelta = true;

    public void Poll(InputSnapshot snapshot)
    {
        foreach (var (native, key) in RaylibKeyMap.Keyboard)
        {
            snapshot.SetHeld(key, IsKeyDown(native));
        }

        // Presses queued since the last frame, including ones already released again.
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            snapshot.SetHeld(RaylibKeyMap.ToEngine((KeyboardKey)code), true);
        }

        var clickedAt = PollMouseButtons(snapshot);
        PollGamepad(snapshot);

        // While a change of this frame is shown, the pointer is shown where it happened, so a click
        // lands on what was under it even if the mouse moved on within the frame.
        snapshot.MousePosition = clickedAt ?? GetMousePosition();
        snapshot.MouseDelta = _dropNextDelta ? Vector2.Zero : GetMouseDelta();
        _dropNextDelta = false;
        snapshot.ScrollDelta = GetMouseWheelMoveV();
        ReadTypedText(snapshot);
    }

    /// <summary>Confined has no window-system support here and behaves as free.</summary>
    public void ApplyCursor(CursorLockMode lockMode, bool visible)
    {
        if (lockMode == CursorLockMode.Locked)
        {
            DisableCursor();
        }
        else
        {
            EnableCursor();
            if (visible)
            {
                ShowCursor();
            }
            else
            {
                HideCursor();
            }
        }

        _dropNextDelta = true;
    }

    private Vector2? PollMouseButtons(InputSnapshot snapshot)
    {
        if (!MouseButtonEvents.TryHook(out var newlyHooked))
        {
            foreach (var (native, key) in RaylibKeyMap.Mouse)
            {
                if (IsMouseButtonDown(native))
                {
                    snapshot.SetHeld(key, true);
                }
            }

            return null;
        }

        if (newlyHooked)
        {
            _buttons.Reset(button => IsMouseButtonDown((MouseButton)button));
        }

        MouseButtonEvents.Drain(_buttons.Pending);
        _buttons.Advance();
        foreach (var (native, key) in RaylibKeyMap.Mouse)
        {
            if (_buttons.IsHeld((int)native))
            {
                snapshot.SetHeld(key, true);
            }
        }

        return _buttons.ChangedAt;
    }

    private static void PollGamepad(InputSnapshot snapshot)
    {
        if (!IsGamepadAvailable(FirstGamepad))
        {
            return;
        }

        foreach (var (native, key) in RaylibKeyMap.Gamepad)
        {
            if (IsGamepadButtonDown(FirstGamepad, native))
            {
                snapshot.SetHeld(key, true);
            }
        }

        // raylib reports stick Y downward and triggers from -1 (released) to 1.
        snapshot.SetAxis(Engine.Input.GamepadAxis.LeftStickX, GetGamepadAxisMovement(FirstGamepad, Raylib_cs.GamepadAxis.LeftX));
        snapshot.SetAxis(Engine.Input.GamepadAxis.LeftStickY, -GetGamepadAxisMovement(FirstGamepad, Raylib_cs.GamepadAxis.LeftY));
        snapshot.SetAxis(Engine.Input.GamepadAxis.RightStickX, GetGamepadAxisMovement(FirstGamepad, Raylib_cs.GamepadAxis.RightX));
        snapshot.SetAxis(Engine.Input.GamepadAxis.RightStickY, -GetGamepadAxisMovement(FirstGamepad, Raylib_cs.GamepadAxis.RightY));
        snapshot.SetAxis(Engine.Input.GamepadAxis.LeftTrigger, TriggerValue(Raylib_cs.GamepadAxis.LeftTrigger));
        snapshot.SetAxis(Engine.Input.GamepadAxis.RightTrigger, TriggerValue(Raylib_cs.GamepadAxis.RightTrigger));
    }

    private static float TriggerValue(Raylib_cs.GamepadAxis axis) => (GetGamepadAxisMovement(FirstGamepad, axis) + 1f) / 2f;

    private static void ReadTypedText(InputSnapshot snapshot)
    {
        Span<char> units = stackalloc char[2];
        for (var code = GetCharPressed(); code != 0; code = GetCharPressed())
        {
            if (Rune.TryCreate(code, out var rune))
            {
                snapshot.AddTyped(units[..rune.EncodeToUtf16(units)]);
            }
        }
    }
}
