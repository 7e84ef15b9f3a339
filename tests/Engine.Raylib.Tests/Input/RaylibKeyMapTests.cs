using Engine.Raylib.Input;
using Raylib_cs;

namespace Engine.Raylib.Tests.Input;

public class RaylibKeyMapTests
{
    private static readonly KeyboardKey[] PhoneKeys = [KeyboardKey.Null, KeyboardKey.Back, KeyboardKey.Menu, KeyboardKey.VolumeUp, KeyboardKey.VolumeDown];

    [Fact]
    public void Every_desktop_key_maps_one_to_one_both_ways()
    {
        var desktopKeys = Enum.GetValues<KeyboardKey>().Except(PhoneKeys).ToArray();
        var engineKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

        Assert.All(desktopKeys, native => Assert.NotEqual(Key.None, RaylibKeyMap.ToEngine(native)));
        Assert.Equal(desktopKeys.Length, desktopKeys.Select(RaylibKeyMap.ToEngine).Distinct().Count());
        Assert.All(engineKeys, key => Assert.Equal(key, RaylibKeyMap.ToEngine(RaylibKeyMap.ToNative(key))));
        Assert.All(PhoneKeys, native => Assert.Equal(Key.None, RaylibKeyMap.ToEngine(native)));
    }

    [Theory]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.LeftShift, Key.LeftShift)]
    [InlineData(KeyboardKey.RightControl, Key.RightControl)]
    [InlineData(KeyboardKey.Grave, Key.BackQuote)]
    [InlineData(KeyboardKey.Equal, Key.Equals)]
    [InlineData(KeyboardKey.KeyboardMenu, Key.Menu)]
    [InlineData(KeyboardKey.Kp7, Key.Keypad7)]
    [InlineData(KeyboardKey.KpEnter, Key.KeypadEnter)]
    [InlineData(KeyboardKey.KpSubtract, Key.KeypadMinus)]
    public void Keys_keep_their_meaning(KeyboardKey native, Key engine)
    {
        Assert.Equal(engine, RaylibKeyMap.ToEngine(native));
    }
}
