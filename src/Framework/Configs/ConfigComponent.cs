/*
 * Gives scene objects access to the runtime's configuration values by forwarding to the host's
 * `ConfigManager`; it keeps no values, so components of one runtime share the same set.
 */
using Framework.Core;

namespace Framework.Configs;

/// <summary>The configuration values (see <see cref="ConfigManager"/>).</summary>
public sealed class ConfigComponent : FrameworkComponent
{
    /// <summary>
    /// Looked up on each use: the first makes the manager, and after the framework has shut down
    /// the lookup throws `FrameworkException`.
    /// </summary>
    private ConfigManager Manager => Host.Configs;

    public int Count => Manager.Count;

    public void ReadData(string configAssetName, object? userData = null) => Manager.ReadData(configAssetName, userData);

    /// <summary>
    /// An int as second argument binds here: `ReadData("a", 5)` means priority 5, while user data 5
    /// needs `userData: 5`.
    /// </summary>
    public void ReadData(string configAssetName, int priority, object? userData = null) => Manager.ReadData(configAssetName, priority, userData);

    /// <summary>
    /// A malformed line or a name already defined throws to the caller here, whereas `ReadData`
    /// reports it through the failure event.
    /// </summary>
    public void ParseData(string text) => Manager.ParseData(text);

    public bool HasConfig(string configName) => Manager.HasConfig(configName);

    public bool AddConfig(string configName, string value) => Manager.AddConfig(configName, value);

    public bool RemoveConfig(string configName) => Manager.RemoveConfig(configName);

    public void RemoveAllConfigs() => Manager.RemoveAllConfigs();

    public bool GetBool(string configName) => Manager.GetBool(configName);

    public bool GetBool(string configName, bool defaultValue) => Manager.GetBool(configName, defaultValue);

    public int GetInt(string configName) => Manager.GetInt(configName);

    public int GetInt(string configName, int defaultValue) => Manager.GetInt(configName, defaultValue);

    public float GetFloat(string configName) => Manager.GetFloat(configName);

    public float GetFloat(string configName, float defaultValue) => Manager.GetFloat(configName, defaultValue);

    public string GetString(string configName) => Manager.GetString(configName);

    public string GetString(string configName, string defaultValue) => Manager.GetString(configName, defaultValue);
}
