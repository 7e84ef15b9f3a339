/*
 * Checks which key combinations toggle fullscreen, using predicates in place of a real keyboard.
 */
using Engine.Raylib.Windowing;
using Raylib_cs;

namespace Engine.Raylib.Tests.Windowing;

public class FullscreenShortcutTests
{
    [Theory]
    [InlineData(KeyboardKey.F11, KeyboardKey.Null, true)]
    [InlineData(KeyboardKey.Enter, KeyboardKey.LeftAlt, true)]
    [InlineData(KeyboardKey.KpEnter, KeyboardKey.RightAlt, true)]
    [InlineData(KeyboardKey.Enter, KeyboardKey.Null, false)]
    [InlineData(KeyboardKey.Enter, KeyboardKey.LeftControl, false)]
    [InlineData(KeyboardKey.Escape, KeyboardKey.Null, false)]
    public void F11_or_alt_enter_switches_fullscreen(KeyboardKey pressed, KeyboardKey held, bool switches)
    {
        // Each predicate is true for one key only, so Enter with LeftControl satisfies the pressed
        // side but finds no Alt held.
        Assert.Equal(switches, FullscreenShortcut.IsPressed(k => k == pressed, k => k == held));
    }
}
