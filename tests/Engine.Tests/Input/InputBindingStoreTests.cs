/*
 * Checks that key bindings survive a round trip through preferences and that damaged entries leave
 * the defaults in place. Save writes an InputMap into a store; Load applies the stored entries to
 * another map and returns how many it applied.
 */
using Engine.Diagnostics;
using Engine.Input;
using Engine.Preferences;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public class InputBindingStoreTests
{
    [Fact]
    public void A_rebound_button_and_axis_come_back_from_the_preference_file_into_a_fresh_map()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var map = InputMap.CreateDefault();
        map.DefineButton("Jump", Key.J, Key.GamepadNorth);
        var vertical = map.Axes.Single(a => a.Name == "Vertical");
        map.DefineAxis(vertical with { Positive = Key.I, Negative = Key.K });
        // Saving and loading use separate stores on one path, so the bindings can only travel
        // through the file.
        InputBindingStore.Save(map, new PreferenceStore(path));

        var fresh = InputMap.CreateDefault();
        var applied = InputBindingStore.Load(fresh, new PreferenceStore(path));

        // Axes without a positive key are left out of the count.
        Assert.Equal(map.Buttons.Count + map.Axes.Count(a => a.Positive != Key.None), applied);
        Assert.Equal([Key.J, Key.GamepadNorth], fresh.Buttons["Jump"]);
        var reread = fresh.Axes.Single(a => a.Name == "Vertical");
        Assert.Equal((Key.I, Key.K, Key.Up, Key.Down), (reread.Positive, reread.Negative, reread.AltPositive, reread.AltNegative));
        Assert.Equal(vertical.Gamepad, reread.Gamepad);
    }

    [Theory]
    [InlineData("input.button.Jump", "Space,NoSuchKey")]
    [InlineData("input.button.Jump", "7")]
    [InlineData("input.axis.Vertical", "W,S")]
    public void A_damaged_entry_is_reported_and_the_default_kept(string key, string stored)
    {
        using var log = Log.Capture();
        var preferences = new PreferenceStore(null);
        preferences.SetString(key, stored);
        var map = InputMap.CreateDefault();

        // One unknown key name spoils its whole entry, a bare number is no key, and two keys are
        // too few for an axis.
        Assert.Equal(0, InputBindingStore.Load(map, preferences));

        Assert.Equal([Key.Space, Key.GamepadSouth], map.Buttons["Jump"]);
        Assert.Equal(Key.W, map.Axes.Single(a => a.Name == "Vertical").Positive);
        // Bindings that are merely absent cause no warning.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
    }
}
