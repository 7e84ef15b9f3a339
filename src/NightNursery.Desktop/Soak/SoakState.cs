/*
 * Flattens the preference store and the toolkit's entries into dictionaries of name to text, so
 * that what was saved can be compared with what a later process reads back. Both Of overloads give
 * each value to a Describe overload, which puts the value's type in front of its text, and
 * Differences then compares two such dictionaries name by name. Sha does the same job for a whole
 * file, as one hash. The class keeps no state between calls, so its methods can be called in any
 * order.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Engine.Preferences;
using TarvoloGame;
using Vexo.Tools;

namespace NightNursery.Desktop.Soak;

/// <summary>
/// What a soak checks after every restart, as plain text by name: the level progress, the options and
/// the no-ads state from the preference store, each under its group ("progress.", "options.", "noads."),
/// and every entry of the toolkit's preference file.
/// </summary>
public static class SoakState
{
    /// <summary>More unlock flags than the game has levels, so a level added later is still watched.</summary>
    private const int WatchedLevels = 32;

    private static readonly string[] ProgressKeys = [LevelProgress.SelectedLevelKey, LevelProgress.ComingFromGameplayKey, LevelProgress.FirstTimeComingKey, LevelProgress.TotalCoinsKey];

    private static readonly string[] OptionKeys =
    [
        GameOptions.MasterVolumeKey, GameOptions.MouseSensitivityKey, GameOptions.InvertLookKey, GameOptions.FieldOfViewKey, GameOptions.FullscreenKey,
        SettingKeys.Language, SettingKeys.Volume(SoundExtension.MusicGroup), SettingKeys.Volume(SoundExtension.SoundGroup), SettingKeys.Volume(SoundExtension.UISoundGroup),
    ];

    private static readonly string[] NoAdsKeys = [AdComponent.NoAdsStateSettingKey, AdComponent.NoAdsVideoCountSettingKey, AdComponent.NoAdsExpirationSettingKey];

    /// <summary>
    /// Every watched key gets an entry even when the store lacks it, so a key lost in a restart
    /// shows as a changed value.
    /// </summary>
    public static Dictionary<string, string> Of(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var state = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in Enumerable.Range(0, WatchedLevels).Select(LevelProgress.UnlockKey).Concat(ProgressKeys))
        {
            state["progress." + key] = Describe(store, key);
        }

        foreach (var key in OptionKeys)
        {
            state["options." + key] = Describe(store, key);
        }

        foreach (var key in NoAdsKeys)
        {
            state["noads." + key] = Describe(store, key);
        }

        return state;
    }

    /// <summary>
    /// A null toolkit, or one whose dictionary is null, gives an empty result.
    /// </summary>
    public static Dictionary<string, string> Of(PlayerPrefsX? toolkit)
    {
        var state = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in toolkit?.Dictionary ?? [])
        {
            state["toolkit." + key] = Describe(value);
        }

        return state;
    }

    /// <summary>SHA-256 of the file in hex, or "absent".</summary>
    public static string Sha(string path)
    {
        // Only a missing file or folder counts as absent; other failures, such as denied access,
        // reach the caller.
        try
        {
            return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return Absent;
        }
    }

    /// <summary>
    /// Shared by Describe and Differences, so a key recorded as absent equals a name the other
    /// dictionary lacks.
    /// </summary>
    public const string Absent = "absent";

    /// <summary>The names whose values differ, with both values; empty when the two agree.</summary>
    public static IEnumerable<string> Differences(IReadOnlyDictionary<string, string> expected, IReadOnlyDictionary<string, string> actual)
    {
        // The union also catches names found on one side only: "int:5" against no entry yields
        // "saved int:5, read back absent". The comparison runs as the caller enumerates.
        foreach (var key in expected.Keys.Union(actual.Keys).Order(StringComparer.Ordinal))
        {
            var wanted = expected.GetValueOrDefault(key, Absent);
            var found = actual.GetValueOrDefault(key, Absent);
            if (wanted != found)
            {
                yield return $"{key}: saved {wanted}, read back {found}";
            }
        }
    }

    private static string Describe(PreferenceStore store, string key)
    {
        if (!store.HasKey(key))
        {
            return Absent;
        }

        // The key does not tell its type, so each read passes a default that marks "not this
        // type": int first, then float, then string. An int 5 becomes "int:5".
        var whole = store.GetInt(key, int.MinValue);
        if (whole != int.MinValue)
        {
            return "int:" + whole.ToString(CultureInfo.InvariantCulture);
        }

        var real = store.GetFloat(key, float.NaN);
        return !float.IsNaN(real) ? "float:" + real.ToString("R", CultureInfo.InvariantCulture) : "string:" + store.GetString(key, string.Empty);
    }

    private static string Describe(object? value)
    {
        if (value is null)
        {
            return "null";
        }

        string text;
        try
        {
            // Serializing by runtime type writes out the contents of collections, so a changed
            // element changes the text.
            text = JsonSerializer.Serialize(value, value.GetType());
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException)
        {
            text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        }

        // The type name keeps equal-looking values apart: an int 1 gives "Int32:1", a long 1
        // "Int64:1".
        return value.GetType().Name + ":" + text;
    }
}
