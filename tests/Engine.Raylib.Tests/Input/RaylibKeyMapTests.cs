/*
 * Guards the tables that translate raylib keys, mouse buttons and gamepad buttons into engine
 * keys. The first test compares the tables with the enums themselves, so a value added to an enum
 * without a mapping makes it fail. The two theories then pin chosen pairs, because a complete
 * table could still have its entries swapped.
 */
using Engine.Input;
using Engine.Raylib.Input;
using Raylib_cs;

namespace Engine.Raylib.Tests.Input;

public class RaylibKeyMapTests
{
    /// <summary>
    /// These are expected to map to Key.None, so they are taken out of the desktop set and checked
    /// separately.
    /// </summary>
    private static readonly KeyboardKey[] PhoneKeys = [KeyboardKey.Null, KeyboardKey.Back, KeyboardKey.Menu, KeyboardKey.VolumeUp, KeyboardKey.VolumeDown];

    [Fact]
    public void Every_desktop_key_and_button_has_an_engine_key_and_every_engine_key_a_source()
    {
        var desktopKeys = Enum.GetValues<KeyboardKey>().Except(PhoneKeys).ToArray();
        // Engine keys reachable from a keyboard, mouse or gamepad, gathered in one set for the
        // last assertion.
        var sources = RaylibKeyMap.Keyboard.ToArray().Select(p => p.Engine)
            .Concat(RaylibKeyMap.Mouse.ToArray().Select(p => p.Engine))
            .Concat(RaylibKeyMap.Gamepad.ToArray().Select(p => p.Engine))
            .ToHashSet();
        // Range(13, 12) yields 13 to 24, so this names F13 to F24, the engine keys allowed to have
        // no source.
        var beyondF12 = Enumerable.Range(13, 12).Select(n => Enum.Parse<Key>($"F{n}"));

        Assert.All(desktopKeys, native => Assert.NotEqual(Key.None, RaylibKeyMap.ToEngine(native)));
        // Equal counts mean that no two desktop keys share an engine key.
        Assert.Equal(desktopKeys.Length, desktopKeys.Select(RaylibKeyMap.ToEngine).Distinct().Count());
        Assert.All(PhoneKeys, native => Assert.Equal(Key.None, RaylibKeyMap.ToEngine(native)));
        // Comparing sorted lists instead of sets also catches a button listed twice in the table.
        Assert.Equal(Enum.GetValues<MouseButton>().Order(), RaylibKeyMap.Mouse.ToArray().Select(p => p.Native).Order());
        Assert.Equal(Enum.GetValues<GamepadButton>().Except([GamepadButton.Unknown]).Order(), RaylibKeyMap.Gamepad.ToArray().Select(p => p.Native).Order());
        // What remains after removing None, F13 to F24 and the sources is an engine key that no
        // device can produce, so it must be empty.
        Assert.Empty(Enum.GetValues<Key>().Except([Key.None, .. beyondF12]).Except(sources));
    }

    [Theory]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.RightControl, Key.RightControl)]
    [InlineData(KeyboardKey.KeyboardMenu, Key.Menu)]
    [InlineData(KeyboardKey.Kp7, Key.Keypad7)]
    [InlineData(KeyboardKey.KpEnter, Key.KeypadEnter)]
    public void Keys_keep_their_meaning(KeyboardKey native, Key engine)
    {
        Assert.Equal(engine, RaylibKeyMap.ToEngine(native));
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, Key.GamepadSouth)]
    [InlineData(GamepadButton.RightFaceUp, Key.GamepadNorth)]
    [InlineData(GamepadButton.LeftTrigger1, Key.GamepadLeftShoulder)]
    [InlineData(GamepadButton.RightTrigger2, Key.GamepadRightTrigger)]
    [InlineData(GamepadButton.MiddleRight, Key.GamepadStart)]
    [InlineData(GamepadButton.LeftFaceLeft, Key.GamepadDpadLeft)]
    public void Gamepad_buttons_keep_their_place(GamepadButton native, Key engine)
    {
        Assert.Contains((native, engine), RaylibKeyMap.Gamepad.ToArray());
    }
}
