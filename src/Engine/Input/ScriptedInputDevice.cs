using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input that a test scripts: keys held until released, taps and mouse movement for exactly the next
/// frame, typed text for the next frame, gamepad axes until changed. It also remembers the cursor state the game asked for.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    private readonly InputSnapshot _state = new();
    private readonly HashSet<Key> _taps = [];

    public CursorLockMode CursorLock { get; private set; }

    public bool CursorVisible { get; private set; } = true;

    public void Hold(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
        {
            _state.SetHeld(key, true);
        }
    }

    public void Release(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
        {
            _state.SetHeld(key, false);
        }
    }

    /// <summary>Held for the next frame only: pressed in it and released in the one after.</summary>
    public void Tap(Key key) => _taps.Add(key);

    /// <summary>Movement in screen pixels (Y down) reported by the next frame only.</summary>
    public void MoveMouse(Vector2 delta)
    {
        _state.MouseDelta += delta;
        _state.MousePosition += delta;
    }

    /// <summary>Characters typed in the next frame only.</summary>
    public void Type(string text) => _state.AddTyped(text);

    public void PlaceMouse(Vector2 position) => _state.MousePosition = position;

    public void Scroll(float amount) => _state.ScrollDelta += new Vector2(0f, amount);

    public void SetAxis(GamepadAxis axis, float value) => _state.SetAxis(axis, value);

    /// <summary>Fingers on the screen from the next frame on, until changed.</summary>
    public void Touch(int fingers) => _state.TouchCount = fingers;

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.CopyFrom(_state);
        foreach (var key in _taps)
        {
            snapshot.SetHeld(key, true);
        }

        _taps.Clear();
        _state.ClearTyped();
        _state.MouseDelta = Vector2.Zero;
        _state.ScrollDelta = Vector2.Zero;
    }

    public void ApplyCursor(CursorLockMode lockMode, bool visible)
    {
        CursorLock = lockMode;
        CursorVisible = visible;
    }
}
