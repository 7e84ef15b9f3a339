namespace Engine.Input;

/// <summary>No input at all: every key up, nothing moving.</summary>
public sealed class NullInputDevice : IInputDevice
{
    public void Poll(InputSnapshot snapshot)
    {
    }

    public void ApplyCursor(CursorLockMode lockMode, bool visible)
    {
    }
}
