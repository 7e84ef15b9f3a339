using System.Text.Json;
using Engine.Diagnostics;
using Framework.Core;

namespace Framework.Settings;

/// <summary>
/// The settings store, kept in a key-value store under the setting names themselves: a bool as the
/// int 1 or 0 (any non-zero int reads back true), ints, floats and strings as they are, an object as
/// its JSON text. The store cannot enumerate its keys, so the count is -1 and a listing is empty.
/// </summary>
public sealed class SettingManager : FrameworkModule
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };
    private readonly IKeyValueStore _store;

    public SettingManager(IKeyValueStore store)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>Always -1: the key-value store does not tell how many keys it holds.</summary>
    public int Count => -1;

    /// <summary>The key-value store loads itself; there is nothing that can fail here.</summary>
    public bool Load() => true;

    /// <summary>Saves the key-value store; false when it could not be written (it logs why).</summary>
    public bool Save() => _store.Save();

    /// <summary>Always empty: the key-value store cannot list its keys.</summary>
    public string[] GetAllSettingNames() => [];

    public void GetAllSettingNames(List<string> results)
    {
        if (results is null)
        {
            throw new FrameworkException("Results is invalid.");
        }

        results.Clear();
    }

    public bool HasSetting(string settingName) => _store.HasKey(RequireName(settingName));

    /// <summary>Deletes the key; returns whether it existed.</summary>
    public bool RemoveSetting(string settingName)
    {
        if (!_store.HasKey(RequireName(settingName)))
        {
            return false;
        }

        _store.DeleteKey(settingName);
        return true;
    }

    public void RemoveAllSettings() => _store.DeleteAll();

    public bool GetBool(string settingName) => _store.GetInt(RequireName(settingName), 0) != 0;

    public bool GetBool(string settingName, bool defaultValue) => _store.GetInt(RequireName(settingName), defaultValue ? 1 : 0) != 0;

    public void SetBool(string settingName, bool value) => _store.SetInt(RequireName(settingName), value ? 1 : 0);

    public int GetInt(string settingName) => _store.GetInt(RequireName(settingName), 0);

    public int GetInt(string settingName, int defaultValue) => _store.GetInt(RequireName(settingName), defaultValue);

    public void SetInt(string settingName, int value) => _store.SetInt(RequireName(settingName), value);

    public float GetFloat(string settingName) => _store.GetFloat(RequireName(settingName), 0f);

    public float GetFloat(string settingName, float defaultValue) => _store.GetFloat(RequireName(settingName), defaultValue);

    public void SetFloat(string settingName, float value) => _store.SetFloat(RequireName(settingName), value);

    public string GetString(string settingName) => _store.GetString(RequireName(settingName), string.Empty);

    public string GetString(string settingName, string defaultValue) => _store.GetString(RequireName(settingName), defaultValue);

    public void SetString(string settingName, string value) =>
        _store.SetString(RequireName(settingName), value ?? throw new ArgumentNullException(nameof(value)));

    public T? GetObject<T>(string settingName) => GetObject(settingName, default(T));

    /// <summary>
    /// The object read from its JSON text; <paramref name="defaultValue"/> when the setting is absent
    /// or its text is not readable as a <typeparamref name="T"/> (logged, the text is left as it is).
    /// </summary>
    public T? GetObject<T>(string settingName, T? defaultValue)
    {
        var value = GetObject(typeof(T), settingName);
        return value is T typed ? typed : defaultValue;
    }

    public object? GetObject(Type objectType, string settingName)
    {
        ArgumentNullException.ThrowIfNull(objectType);
        if (!_store.HasKey(RequireName(settingName)))
        {
            return null;
        }

        var text = _store.GetString(settingName, string.Empty);
        try
        {
            return JsonSerializer.Deserialize(text, objectType, JsonOptions);
        }
        catch (JsonException e)
        {
            Log.Error($"Setting '{settingName}' is not a readable {objectType.Name}: {e.Message}");
            return null;
        }
    }

    public void SetObject<T>(string settingName, T obj) => SetObject(settingName, (object?)obj);

    public void SetObject(string settingName, object? obj) =>
        _store.SetString(RequireName(settingName), JsonSerializer.Serialize(obj, obj?.GetType() ?? typeof(object), JsonOptions));

    private static string RequireName(string settingName) =>
        string.IsNullOrEmpty(settingName) ? throw new FrameworkException("Setting name is invalid.") : settingName;
}
