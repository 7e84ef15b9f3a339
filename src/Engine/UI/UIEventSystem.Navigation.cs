/*
 * Passes keyboard and gamepad input to the selected object, after the pointer has been handled in
 * the same frame. UpdateSelected drops a selection that can no longer stand, lets the object's
 * handlers update, then sends at most one action: a move, a submit or a cancel. Moves come from
 * ReadMove, which times the direction HeldDirection finds.
 */
using Engine.Input;

namespace Engine.UI;

public sealed partial class UIEventSystem
{
    /// <summary>How far the left stick leans before it counts as a move.</summary>
    private const float StickThreshold = 0.5f;

    private NavigationMove _heldMove;
    private KeyRepeat _moveRepeat;

    private void UpdateSelected()
    {
        var input = _runtime.Input;
        if (_selected is { } gone && (gone.IsDestroyed || !gone.ActiveInHierarchy || !AcceptsSelection(gone)))
        {
            Select(null);
        }

        // Asked before the update, so that the key which ends an edit does not also submit or navigate.
        var captured = _selected is { } before && CapturesKeys(before);
        if (_selected is { } selected)
        {
            Send<ISelectionHandler, InputSystem>(selected, input, static (h, i) => h.UpdateWhileSelected(i));
        }

        // Read even while keys are captured, so the repeat state keeps up: an arrow still held
        // when an edit ends carries on its repeat instead of counting as a new press.
        var move = ReadMove(input);
        if (captured)
        {
            return;
        }

        // Read again because UpdateWhileSelected may have changed the selection. A move made with
        // nothing selected only selects the default and is not also sent to it.
        if (_selected is null)
        {
            if (move != NavigationMove.None && DefaultSelection is { IsDestroyed: false, ActiveInHierarchy: true } first)
            {
                Select(first);
            }

            return;
        }

        var target = _selected;
        // A move wins over submit, and submit over cancel; between repeats a held direction reads
        // as None and lets them through.
        if (move != NavigationMove.None)
        {
            Send<INavigationHandler, NavigationMove>(target, move, static (h, m) => h.NavigationMoved(m));
        }
        else if (input.WasPressed(Key.Enter) || input.WasPressed(Key.KeypadEnter) || input.WasPressed(Key.GamepadSouth))
        {
            Send<INavigationHandler>(target, static h => h.Submitted());
        }
        else if (input.WasPressed(Key.Escape) || input.WasPressed(Key.GamepadEast))
        {
            Send<INavigationHandler>(target, static h => h.Cancelled());
        }
    }

    private bool CapturesKeys(Core.SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ISelectionHandler { CapturesKeys: true } && components[i].IsLive)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The direction held now, acting at once when it changes and then repeating while held.</summary>
    private NavigationMove ReadMove(InputSystem input)
    {
        var held = HeldDirection(input);
        if (held != _heldMove)
        {
            _heldMove = held;
            // Starting afresh lets a change from Left straight to Up act at once.
            _moveRepeat = default;
        }

        return _moveRepeat.Fires(held != NavigationMove.None, _runtime.Time.UnscaledDeltaTime, RepeatDelay, RepeatInterval) ? held : NavigationMove.None;
    }

    private static NavigationMove HeldDirection(InputSystem input)
    {
        // The first match wins, keys before stick: Left and Up together give Left.
        if (input.IsHeld(Key.Left) || input.IsHeld(Key.GamepadDpadLeft))
        {
            return NavigationMove.Left;
        }

        if (input.IsHeld(Key.Right) || input.IsHeld(Key.GamepadDpadRight))
        {
            return NavigationMove.Right;
        }

        if (input.IsHeld(Key.Up) || input.IsHeld(Key.GamepadDpadUp))
        {
            return NavigationMove.Up;
        }

        if (input.IsHeld(Key.Down) || input.IsHeld(Key.GamepadDpadDown))
        {
            return NavigationMove.Down;
        }

        var x = input.GetGamepadAxis(GamepadAxis.LeftStickX);
        var y = input.GetGamepadAxis(GamepadAxis.LeftStickY);
        // The longer axis decides: (0.3, 0.4) gives None, (0.6, -0.5) gives Right, and the tie
        // (-0.5, 0.5) goes to the horizontal, Left.
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold)
        {
            return NavigationMove.None;
        }

        return MathF.Abs(x) >= MathF.Abs(y)
            ? x > 0f ? NavigationMove.Right : NavigationMove.Left
            : y > 0f ? NavigationMove.Up : NavigationMove.Down;
    }
}
