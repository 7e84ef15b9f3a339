namespace Engine.Input;

/// <summary>The per-frame state of one named button.</summary>
internal sealed class ButtonState
{
    public ButtonState(Key[] keys) => Keys = keys;

    public Key[] Keys { get; }

    public bool Held { get; set; }

    public bool WasHeld { get; set; }

    public bool VirtualHeld { get; set; }
}
