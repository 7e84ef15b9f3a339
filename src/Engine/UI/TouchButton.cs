using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>An on-screen button: held while the pointer holds it, it holds a named input button, a key, or both.</summary>
public sealed class TouchButton : TouchControl
{
    [RuntimeState]
    private bool _fed;

    [RuntimeState]
    private bool _toggledOn;

    /// <summary>A button of the input map ("Jump", "Interact"), or null.</summary>
    public string? ButtonName { get; set; }

    public Key Key { get; set; } = Key.None;

    /// <summary>
    /// A toggling button is held from one tap to the next rather than while the pointer holds it, so a
    /// single pointer can keep it down and work another control (run, then steer with the stick).
    /// </summary>
    public bool Toggles { get; set; }

    /// <summary>Whether the button reads as held: while pressed, or for a toggling button, between two taps.</summary>
    public bool IsOn => Toggles ? _toggledOn : IsHeld;

    private protected override void PointerPressed(System.Numerics.Vector2 screenPoint) => _toggledOn = !_toggledOn;

    /// <summary>Put away, a toggling button lets go as a held one does.</summary>
    protected override void OnDisable()
    {
        _toggledOn = false;
        base.OnDisable();
    }

    private protected override void PointerMoved(System.Numerics.Vector2 screenPoint)
    {
    }

    private protected override void PointerReleased()
    {
    }

    private protected override void WriteInput(InputSystem input)
    {
        var on = IsOn;
        if (on == _fed)
        {
            return;
        }

        _fed = on;
        if (Key != Key.None)
        {
            input.SetVirtualKey(Key, on);
        }

        if (ButtonName is { } name)
        {
            input.SetVirtualButton(name, on);
        }
    }
}
