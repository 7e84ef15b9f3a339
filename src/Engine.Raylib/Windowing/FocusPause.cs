using Engine.Core;

namespace Engine.Raylib.Windowing;

/// <summary>
/// Pauses the application when the window loses focus or is minimised and resumes it when the window
/// is back, as a phone does when the game goes to the background. A window that never had focus
/// (hidden, or on a display with no window manager) does not count as having lost it.
/// </summary>
public sealed class FocusPause(EngineRuntime runtime)
{
    private bool _hadFocus;

    /// <summary>Call once per frame, before the frame runs, with the window's state.</summary>
    public void Update(bool focused, bool minimized)
    {
        _hadFocus |= focused;
        var away = minimized || (_hadFocus && !focused);
        runtime.SetApplicationPaused(away);
    }
}
