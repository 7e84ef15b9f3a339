namespace Engine.Input;

/// <summary>A source of input: the window backend, a script in a test, or nothing.</summary>
public interface IInputDevice
{
    /// <summary>Fills the cleared <paramref name="snapshot"/> with the current state; called once at the start of every frame.</summary>
    void Poll(InputSnapshot snapshot);

    /// <summary>The game changed the cursor's lock or visibility.</summary>
    void ApplyCursor(CursorLockMode lockMode, bool visible);
}
