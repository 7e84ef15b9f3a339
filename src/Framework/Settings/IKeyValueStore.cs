namespace Framework.Settings;

/// <summary>
/// The key-value store the settings live in. On the running game this is the engine's preference
/// store; its semantics (absent keys give the default, values of one key have one type) are assumed.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    /// <summary>Writes the store to its backing file; false when that failed (the values stay in memory).</summary>
    bool Save();
}
