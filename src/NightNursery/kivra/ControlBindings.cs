using Engine.Input;
using Engine.Preferences;

namespace Kivra;

/// <summary>Reads and changes the main key of a control in the input map, and keeps the change in the preferences.</summary>
public static class ControlBindings
{
    public static Key MainKey(InputMap map, ControlRow row)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(row);
        if (row.Side == ControlSide.Button)
        {
            return map.Buttons.TryGetValue(row.Name, out var keys) && keys.Length > 0 ? keys[0] : Key.None;
        }

        var axis = Axis(map, row.Name);
        return row.Side == ControlSide.Positive ? axis.Positive : axis.Negative;
    }

    /// <summary>Makes <paramref name="key"/> the control's main key and saves every binding.</summary>
    public static void Rebind(InputMap map, PreferenceStore preferences, ControlRow row, Key key)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(row);
        if (row.Side == ControlSide.Button)
        {
            var keys = map.Buttons.TryGetValue(row.Name, out var old) ? old : [];
            map.DefineButton(row.Name, [key, .. keys.Skip(1).Where(k => k != key)]);
        }
        else
        {
            var axis = Axis(map, row.Name);
            map.DefineAxis(row.Side == ControlSide.Positive ? axis with { Positive = key } : axis with { Negative = key });
        }

        InputBindingStore.Save(map, preferences);
    }

    private static AxisBinding Axis(InputMap map, string name) =>
        map.Axes.FirstOrDefault(a => a.Name == name) ?? throw new ArgumentException($"The input map has no axis '{name}'.", nameof(name));
}
