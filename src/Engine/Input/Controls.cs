/*
 * Forwards every static member to the input system of the current runtime and stores nothing
 * itself, so values read here change as that system runs its input stage at the start of a frame.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>The current runtime's input (see <see cref="InputSystem"/>).</summary>
public static class Controls
{
    /// <summary>
    /// Looked up on each access instead of cached, so calls follow a change of the current runtime.
    /// </summary>
    private static InputSystem Input => EngineRuntime.Current.Input;

    public static Vector2 MousePosition => Input.MousePosition;

    public static Vector2 MouseDelta => Input.MouseDelta;

    public static Vector2 ScrollDelta => Input.ScrollDelta;

    public static bool AnyKeyHeld => Input.AnyKeyHeld;

    public static CursorLockMode CursorLock
    {
        get => Input.CursorLock;
        set => Input.CursorLock = value;
    }

    public static bool CursorVisible
    {
        get => Input.CursorVisible;
        set => Input.CursorVisible = value;
    }

    /// <summary>
    /// Key input ramps: at the default sensitivity of 3, a 1/60 s frame adds 0.05. An unmapped name
    /// throws ArgumentException.
    /// </summary>
    public static float GetAxis(string name) => Input.GetAxis(name);

    public static float GetAxisRaw(string name) => Input.GetAxisRaw(name);

    public static bool IsButtonHeld(string name) => Input.IsButtonHeld(name);

    /// <summary>
    /// A second key of an already held button gives no new press.
    /// </summary>
    public static bool WasButtonPressed(string name) => Input.WasButtonPressed(name);

    public static bool WasButtonReleased(string name) => Input.WasButtonReleased(name);

    public static bool IsHeld(Key key) => Input.IsHeld(key);

    public static bool WasPressed(Key key) => Input.WasPressed(key);

    public static bool WasReleased(Key key) => Input.WasReleased(key);

    public static bool IsMouseButtonHeld(int button) => Input.IsMouseButtonHeld(button);

    public static bool WasMouseButtonPressed(int button) => Input.WasMouseButtonPressed(button);

    public static bool WasMouseButtonReleased(int button) => Input.WasMouseButtonReleased(button);

    /// <summary>
    /// Skips the dead zone: 0.1 reads 0.1 here, but 0 through an axis with the default 0.19.
    /// </summary>
    public static float GetGamepadAxis(GamepadAxis axis) => Input.GetGamepadAxis(axis);
}
