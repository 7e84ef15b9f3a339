using System.Numerics;
using System.Text;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>
/// Keyboard, mouse and the first gamepad from the window, into the engine's snapshot once per frame.
/// A key pressed and released between two frames still shows as held for one frame, so quick taps
/// are not lost; mouse movement right after the cursor is locked or freed is dropped, as it is a jump
/// and not a movement.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private const int FirstGamepad = 0;

    private readonly StringBuilder _typed = new();
    private bool _dropNextDelta = true;

    /// <summary>The characters typed since the previous frame, in order.</summary>
    public string TypedText { get; private set; } = string.Empty;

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

        foreach (var (native, key) in RaylibKeyMap.Mouse)
        {
            if (IsMouseButtonDown(native))
            {
                snapshot.SetHeld(key, true);
            }
        }

        PollGamepad(snapshot);
        snapshot.MousePosition = GetMousePosition();
        snapshot.MouseDelta = _dropNextDelta ? Vector2.Zero : GetMouseDelta();
        _dropNextDelta = false;
        snapshot.ScrollDelta = GetMouseWheelMoveV();
        ReadTypedText();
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

    private void ReadTypedText()
    {
        _typed.Clear();
        for (var code = GetCharPressed(); code != 0; code = GetCharPressed())
        {
            if (Rune.TryCreate(code, out var rune))
            {
                _typed.Append(rune.ToString());
            }
        }

        TypedText = _typed.Length == 0 ? string.Empty : _typed.ToString();
    }
}
