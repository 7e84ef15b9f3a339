using Engine.Diagnostics;
using Engine.Preferences;

namespace Engine.Input;

/// <summary>
/// Keeps the player's own key bindings in the preferences: each button as its list of keys, each keyed
/// axis as its four keys (positive, negative and the two alternatives), by key name. What cannot be read
/// back (a key name this build does not know, a damaged entry) is reported and the map's own binding kept.
/// </summary>
public static class InputBindingStore
{
    public const string ButtonPrefix = "input.button.";
    public const string AxisPrefix = "input.axis.";

    /// <summary>Writes every button and keyed axis of <paramref name="map"/> and saves the preferences.</summary>
    public static void Save(InputMap map, PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(preferences);
        foreach (var (name, keys) in map.Buttons)
        {
            preferences.SetString(ButtonPrefix + name, string.Join(',', keys));
        }

        foreach (var axis in map.Axes)
        {
            if (HasKeys(axis))
            {
                preferences.SetString(AxisPrefix + axis.Name, $"{axis.Positive},{axis.Negative},{axis.AltPositive},{axis.AltNegative}");
            }
        }

        preferences.Save();
    }

    /// <summary>Applies the stored bindings to the buttons and axes <paramref name="map"/> already has; returns how many were applied.</summary>
    public static int Load(InputMap map, PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(preferences);
        var applied = 0;
        foreach (var name in map.Buttons.Keys.ToArray())
        {
            if (preferences.HasKey(ButtonPrefix + name) && TryParse(preferences.GetString(ButtonPrefix + name), name, out var keys))
            {
                map.DefineButton(name, keys);
                applied++;
            }
        }

        foreach (var axis in map.Axes.ToArray())
        {
            if (!preferences.HasKey(AxisPrefix + axis.Name) || !TryParse(preferences.GetString(AxisPrefix + axis.Name), axis.Name, out var keys))
            {
                continue;
            }

            if (keys.Length != 4)
            {
                Log.Warning($"The stored binding of the axis '{axis.Name}' has {keys.Length} keys instead of 4; the default is kept.");
                continue;
            }

            map.DefineAxis(axis with { Positive = keys[0], Negative = keys[1], AltPositive = keys[2], AltNegative = keys[3] });
            applied++;
        }

        return applied;
    }

    private static bool HasKeys(AxisBinding axis) =>
        axis.Positive != Key.None || axis.Negative != Key.None || axis.AltPositive != Key.None || axis.AltNegative != Key.None;

    private static bool TryParse(string text, string name, out Key[] keys)
    {
        var parts = text.Length == 0 ? [] : text.Split(',');
        keys = new Key[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i].Trim();
            if (!Enum.TryParse(part, ignoreCase: false, out keys[i]) || !Enum.IsDefined(keys[i]) || int.TryParse(part, out _))
            {
                Log.Warning($"The stored binding of '{name}' names an unknown key '{part}'; the default is kept.");
                keys = [];
                return false;
            }
        }

        return true;
    }
}
