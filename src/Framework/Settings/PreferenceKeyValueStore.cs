/*
 * Forwards settings reads, writes, deletes and saves one to one to the engine's preference store,
 * so that SettingManager depends only on IKeyValueStore. It holds no state besides that reference,
 * adds no checks on keys or values, and hands back whatever the preference store returns.
 */
using Engine.Preferences;

namespace Framework.Settings;

/// <summary>The engine's preference store as the settings store's backing.</summary>
public sealed class PreferenceKeyValueStore(PreferenceStore preferences) : IKeyValueStore
{
    /// <summary>
    /// A null store fails here, at construction, rather than at the first read or write.
    /// </summary>
    private readonly PreferenceStore _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));

    public bool HasKey(string key) => _preferences.HasKey(key);

    public void DeleteKey(string key) => _preferences.DeleteKey(key);

    public void DeleteAll() => _preferences.DeleteAll();

    public int GetInt(string key, int defaultValue) => _preferences.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _preferences.SetInt(key, value);

    public float GetFloat(string key, float defaultValue) => _preferences.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _preferences.SetFloat(key, value);

    public string GetString(string key, string defaultValue) => _preferences.GetString(key, defaultValue);

    public void SetString(string key, string value) => _preferences.SetString(key, value);

    public bool Save() => _preferences.Save();
}
