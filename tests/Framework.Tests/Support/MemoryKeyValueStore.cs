/*
 * Holds settings in one dictionary of boxed values. A setter replaces whatever the key held, type
 * included, and nothing reaches a disk: Save just counts its calls and reports success.
 */
using Framework.Settings;

namespace Framework.Tests.Support;

/// <summary>An in-memory key-value store that keeps each key's type, like the engine's preferences.</summary>
internal sealed class MemoryKeyValueStore : IKeyValueStore
{
    public Dictionary<string, object> Values { get; } = [];

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    /// <summary>
    /// The type test does not convert: after SetFloat("x", 1f), GetInt("x", 5) gives 5, the same as
    /// for a missing key.
    /// </summary>
    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Values[key] = value;

    public float GetFloat(string key, float defaultValue) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetFloat(string key, float value) => Values[key] = value;

    public string GetString(string key, string defaultValue) => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => Values[key] = value;

    public bool Save()
    {
        SaveCount++;
        return true;
    }
}
