using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>An on-screen button: held while the pointer holds it, it holds a named input button, a key, or both.</summary>
public sealed class TouchButton : TouchControl
{
    [RuntimeState]
    private bool _fed;

    /// <summary>A button of the input map ("Jump", "Interact"), or null.</summary>
    public string? ButtonName { get; set; }

    public Key Key { get; set; } = Key.None;

    private protected override void PointerMoved(System.Numerics.Vector2 screenPoint)
    {
    }

    private protected override void PointerReleased()
    {
    }

    private protected override void WriteInput(InputSystem input)
    {
        if (IsHeld == _fed)
        {
            return;
        }

        _fed = IsHeld;
        if (Key != Key.None)
        {
            input.SetVirtualKey(Key, IsHeld);
        }

        if (ButtonName is { } name)
        {
            input.SetVirtualButton(name, IsHeld);
        }
    }
}
