using System.Numerics;
using Engine.Input;

namespace TarvoloGame;

// The bot's hands: this frame's intentions turned into what a device reports, through the player's own map.
internal sealed partial class AutoplayPilot
{
    private readonly HashSet<Key> _heldNow = [];

    private void Press(InputSnapshot snapshot)
    {
        var input = _runtime.Input;
        var map = input.Map;
        SetStick(snapshot, map, "Horizontal", _move.X);
        SetStick(snapshot, map, "Vertical", _move.Y);
        Look(snapshot, input);

        _heldNow.Clear();
        if (_run)
        {
            HoldButton(map, "Run");
        }

        if (_holdButton is { } held)
        {
            HoldButton(map, held);
        }

        // A tap is a press: down this frame, and only if it was up in the last one.
        if (_tapButton is { } tapped && ButtonKey(map, tapped) is { } key && !_heldLastFrame.Contains(key))
        {
            _heldNow.Add(key);
        }

        foreach (var down in _heldNow)
        {
            snapshot.SetHeld(down, true);
        }

        _heldLastFrame.Clear();
        _heldLastFrame.UnionWith(_heldNow);
    }

    private void HoldButton(InputMap map, string name)
    {
        if (ButtonKey(map, name) is { } key)
        {
            _heldNow.Add(key);
        }
    }

    /// <summary>A key of the button that is not a mouse button: a click would also land on the on-screen controls.</summary>
    private static Key? ButtonKey(InputMap map, string name)
    {
        if (!map.Buttons.TryGetValue(name, out var keys))
        {
            return null;
        }

        foreach (var key in keys)
        {
            if (key is not (Key.MouseLeft or Key.MouseRight or Key.MouseMiddle or Key.MouseBack or Key.MouseForward))
            {
                return key;
            }
        }

        return null;
    }

    /// <summary>Pushes the stick of the named axis, past its dead zone so the push counts whole.</summary>
    private static void SetStick(InputSnapshot snapshot, InputMap map, string axisName, float value)
    {
        if (value == 0f || map.Axes.FirstOrDefault(a => a.Name == axisName) is not { Gamepad: { } pad } binding)
        {
            return;
        }

        var magnitude = binding.DeadZone + (Math.Min(1f, MathF.Abs(value)) * (1f - binding.DeadZone));
        snapshot.SetAxis(pad, MathF.Sign(value) * (binding.Invert ? -magnitude : magnitude));
    }

    /// <summary>
    /// Turns the view by <see cref="_turn"/> degrees (yaw right, pitch down): with the mouse while the cursor is
    /// locked, as the view reads it then, and with the look stick while the cursor is free.
    /// </summary>
    private void Look(InputSnapshot snapshot, InputSystem input)
    {
        if (_turn == Vector2.Zero || _view is not { } view)
        {
            return;
        }

        // The view's own inverted look turns pitch against the hand.
        var sensitivity = view.Look.sensitivity * new Vector2(1f, view.Look.invertLook ? -1f : 1f);
        if (input.CursorLock == CursorLockMode.Locked)
        {
            var x = Axis(input.Map, view.Input.mouseXAxis);
            var y = Axis(input.Map, view.Input.mouseYAxis);
            var perPixelX = (x?.MouseScale ?? 0.1f) * sensitivity.X * (x is { Invert: true } ? -1f : 1f);
            var perPixelY = (y?.MouseScale ?? 0.1f) * sensitivity.Y * (y is { Invert: true } ? -1f : 1f);
            snapshot.MouseDelta += new Vector2(perPixelX != 0f ? _turn.X / perPixelX : 0f, perPixelY != 0f ? _turn.Y / perPixelY : 0f);
            return;
        }

        var deltaTime = Math.Max(_runtime.Time.DeltaTime, 1e-3f);
        var rate = view.Input.stickLookSpeed * deltaTime;
        SetStick(snapshot, input.Map, view.Input.stickXAxis, rate * sensitivity.X != 0f ? _turn.X / (rate * sensitivity.X) : 0f);
        SetStick(snapshot, input.Map, view.Input.stickYAxis, rate * sensitivity.Y != 0f ? -_turn.Y / (rate * sensitivity.Y) : 0f);
    }

    private static AxisBinding? Axis(InputMap map, string name) => map.Axes.FirstOrDefault(a => a.Name == name);
}
