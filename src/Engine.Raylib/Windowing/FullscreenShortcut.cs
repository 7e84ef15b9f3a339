using Raylib_cs;

namespace Engine.Raylib.Windowing;

/// <summary>F11, or Alt with either Enter key, switches between the window and fullscreen.</summary>
public static class FullscreenShortcut
{
    public static bool IsPressed(Func<KeyboardKey, bool> pressedThisFrame, Func<KeyboardKey, bool> held)
    {
        if (pressedThisFrame(KeyboardKey.F11))
        {
            return true;
        }

        var enter = pressedThisFrame(KeyboardKey.Enter) || pressedThisFrame(KeyboardKey.KpEnter);
        return enter && (held(KeyboardKey.LeftAlt) || held(KeyboardKey.RightAlt));
    }
}
