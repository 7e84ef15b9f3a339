/*
 * Exposes the host's SettingManager as a component by passing calls straight through. It keeps no
 * settings itself: name checks, the bool and JSON encodings and the defaults come from the
 * manager, which reads and writes the key-value store. Setters only change that store; Save is the
 * separate step that writes it to its backing file.
 */
using Framework.Core;

namespace Framework.Settings;

/// <summary>The settings store over the engine's preferences (see <see cref="SettingManager"/>).</summary>
public sealed class SettingComponent : FrameworkComponent
{
    /// <summary>
    /// Looked up through the host on each access, so no manager reference is held here that could
    /// go stale.
    /// </summary>
    private SettingManager Manager => Host.Settings;

    /// <summary>
    /// Gives -1, since the manager cannot count keys; don't use it as a loop bound.
    /// </summary>
    public int Count => Manager.Count;

    public bool Load() => Manager.Load();

    public bool Save() => Manager.Save();

    public string[] GetAllSettingNames() => Manager.GetAllSettingNames();

    /// <summary>
    /// Empties the caller's list and adds nothing; a null list throws a FrameworkException.
    /// </summary>
    public void GetAllSettingNames(List<string> results) => Manager.GetAllSettingNames(results);

    public bool HasSetting(string settingName) => Manager.HasSetting(settingName);

    public bool RemoveSetting(string settingName) => Manager.RemoveSetting(settingName);

    public void RemoveAllSettings() => Manager.RemoveAllSettings();

    public bool GetBool(string settingName) => Manager.GetBool(settingName);

    public bool GetBool(string settingName, bool defaultValue) => Manager.GetBool(settingName, defaultValue);

    public void SetBool(string settingName, bool value) => Manager.SetBool(settingName, value);

    public int GetInt(string settingName) => Manager.GetInt(settingName);

    public int GetInt(string settingName, int defaultValue) => Manager.GetInt(settingName, defaultValue);

    public void SetInt(string settingName, int value) => Manager.SetInt(settingName, value);

    public float GetFloat(string settingName) => Manager.GetFloat(settingName);

    public float GetFloat(string settingName, float defaultValue) => Manager.GetFloat(settingName, defaultValue);

    public void SetFloat(string settingName, float value) => Manager.SetFloat(settingName, value);

    public string GetString(string settingName) => Manager.GetString(settingName);

    public string GetString(string settingName, string defaultValue) => Manager.GetString(settingName, defaultValue);

    public void SetString(string settingName, string value) => Manager.SetString(settingName, value);

    public T? GetObject<T>(string settingName) => Manager.GetObject<T>(settingName);

    /// <summary>
    /// An absent setting, unreadable JSON and a stored JSON null give the default alike.
    /// </summary>
    public T? GetObject<T>(string settingName, T? defaultValue) => Manager.GetObject(settingName, defaultValue);

    public void SetObject<T>(string settingName, T obj) => Manager.SetObject(settingName, obj);
}
