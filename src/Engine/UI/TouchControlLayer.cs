using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Feeds the touch controls of a runtime into its input, in the input stage of every frame: a press hits the
/// controls as the last layout pass drew them, the control it starts on follows the pointer until release (the
/// pointer's button then counts for nothing else), and every control then writes what it reads as.
/// </summary>
internal sealed class TouchControlLayer : IInputLayer
{
    private readonly UISystem _ui;
    private readonly List<TouchControl> _controls = [];
    private TouchControl? _captured;

    public TouchControlLayer(UISystem ui) => _ui = ui;

    public void Add(TouchControl control) => _controls.Add(control);

    public void Remove(TouchControl control)
    {
        _controls.Remove(control);
        if (_captured == control)
        {
            _captured = null;
        }
    }

    public void Feed(InputSystem input)
    {
        var point = _ui.ScreenPointOf(input.MousePosition);
        if (_captured is { } held)
        {
            if (input.IsMouseButtonHeld(0))
            {
                held.Hold(point);
            }
            else
            {
                _captured = null;
                held.Release();
            }
        }
        else if (input.WasMouseButtonPressed(0) && FindControl(_ui.Raycast(point)?.SceneObject) is { } pressed)
        {
            _captured = pressed;
            pressed.Press(point);
        }

        // A finger on a control is not a click on the game: the button that holds the control is hidden
        // from the rest of the input (a press on the move stick must not also use what the view aims at).
        if (_captured is not null)
        {
            input.Snapshot.SetHeld(Key.MouseLeft, false);
        }

        for (var i = 0; i < _controls.Count; i++)
        {
            _controls[i].Feed(input);
        }
    }

    private static TouchControl? FindControl(SceneObject? hit)
    {
        for (var transform = hit?.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is TouchControl { IsLive: true } control)
                {
                    return control;
                }
            }
        }

        return null;
    }
}
