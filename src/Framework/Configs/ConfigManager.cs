using System.Globalization;
using Engine.Diagnostics;
using Framework.Core;
using Framework.Events;
using Framework.Resources;

namespace Framework.Configs;

/// <summary>
/// Named configuration values read from text assets. The text format: one value per line,
/// <c>Name&lt;TAB&gt;Value</c>, optionally followed by a tab and a description; double quotes
/// around a column are removed; blank lines and lines starting with '#' are skipped. A name may be
/// defined once. Values are kept as text and converted by the typed getters (invariant culture;
/// booleans "True"/"False"); a missing or unconvertible value gives the default, with a warning.
/// </summary>
public sealed class ConfigManager : FrameworkModule
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly EventManager _events;
    private readonly ResourceManager _resources;

    public ConfigManager(EventManager events, ResourceManager resources)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
    }

    public int Count => _values.Count;

    public void ReadData(string configAssetName, object? userData = null) => ReadData(configAssetName, 0, userData);

    /// <summary>Reads a config asset; ends in <see cref="LoadConfigSuccessEventArgs"/> or <see cref="LoadConfigFailureEventArgs"/>.</summary>
    public void ReadData(string configAssetName, int priority, object? userData = null) =>
        _resources.LoadAsset(configAssetName, typeof(string), priority, new LoadAssetCallbacks(OnTextLoaded, OnTextFailed), userData);

    /// <summary>Adds the values of the text; on a malformed line raises an error naming it and adds nothing.</summary>
    public void ParseData(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parsed = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (string.IsNullOrWhiteSpace(line) || line.TrimStart().StartsWith('#'))
            {
                continue;
            }

            var columns = line.Split('\t');
            var name = columns[0].Trim().Trim('"');
            if (columns.Length < 2 || name.Length == 0)
            {
                throw new FrameworkException($"Config line {i + 1} is not 'Name<TAB>Value': '{line}'.");
            }

            if (_values.ContainsKey(name) || !parsed.TryAdd(name, columns[1].Trim('"')))
            {
                throw new FrameworkException($"Config line {i + 1}: '{name}' is already defined.");
            }
        }

        foreach (var (name, value) in parsed)
        {
            _values[name] = value;
        }
    }

    public bool HasConfig(string configName) => _values.ContainsKey(configName);

    /// <summary>Adds a value; false when the name is already defined.</summary>
    public bool AddConfig(string configName, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(configName);
        return _values.TryAdd(configName, value ?? string.Empty);
    }

    public bool RemoveConfig(string configName) => _values.Remove(configName);

    public void RemoveAllConfigs() => _values.Clear();

    public string GetString(string configName) => GetString(configName, string.Empty);

    public string GetString(string configName, string defaultValue) =>
        _values.TryGetValue(configName, out var value) ? value : Missing(configName, defaultValue);

    public bool GetBool(string configName) => GetBool(configName, false);

    public bool GetBool(string configName, bool defaultValue) =>
        Convert(configName, defaultValue, static (string text, out bool v) => bool.TryParse(text, out v));

    public int GetInt(string configName) => GetInt(configName, 0);

    public int GetInt(string configName, int defaultValue) =>
        Convert(configName, defaultValue, static (string text, out int v) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out v));

    public float GetFloat(string configName) => GetFloat(configName, 0f);

    public float GetFloat(string configName, float defaultValue) =>
        Convert(configName, defaultValue, static (string text, out float v) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out v));

    public override void Shutdown() => _values.Clear();

    private delegate bool TryParse<T>(string text, out T value);

    private T Convert<T>(string configName, T defaultValue, TryParse<T> parse)
    {
        if (!_values.TryGetValue(configName, out var text))
        {
            return Missing(configName, defaultValue);
        }

        if (parse(text.Trim(), out var value))
        {
            return value;
        }

        Log.Warning($"Config '{configName}' is '{text}', not a {typeof(T).Name}; using {defaultValue}.");
        return defaultValue;
    }

    private static T Missing<T>(string configName, T defaultValue)
    {
        Log.Warning($"Config '{configName}' does not exist; using {defaultValue}.");
        return defaultValue;
    }

    private void OnTextLoaded(string assetName, object asset, float duration, object? userData)
    {
        try
        {
            ParseData((string)asset);
        }
        catch (FrameworkException e)
        {
            _events.Fire(this, LoadConfigFailureEventArgs.Create(assetName, $"Config '{assetName}': {e.Message}", userData));
            return;
        }

        _events.Fire(this, LoadConfigSuccessEventArgs.Create(assetName, duration, userData));
    }

    private void OnTextFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData) =>
        _events.Fire(this, LoadConfigFailureEventArgs.Create(assetName, $"Config '{assetName}' could not be loaded ({status}): {errorMessage}", userData));
}
