/*
 * Exposes the host's LocalizationManager as a component; it keeps no state and forwards each call.
 */
using Framework.Core;

namespace Framework.Localization;

/// <summary>The current language and the localized strings (see <see cref="LocalizationManager"/>).</summary>
public sealed class LocalizationComponent : FrameworkComponent
{
    private LocalizationManager Manager => Host.Localization;

    public Language Language
    {
        get => Manager.Language;
        // Throws for Unspecified. Strings already in the table stay, so a language switch needs
        // RemoveAllRawStrings and a new read.
        set => Manager.Language = value;
    }

    public Language SystemLanguage => Manager.SystemLanguage;

    public int Count => Manager.Count;

    public void ReadData(string dictionaryAssetName, object? userData = null) => Manager.ReadData(dictionaryAssetName, userData);

    /// <summary>
    /// An int as second argument selects this overload, so it is taken as the priority and not as
    /// user data.
    /// </summary>
    public void ReadData(string dictionaryAssetName, int priority, object? userData = null) => Manager.ReadData(dictionaryAssetName, priority, userData);

    /// <summary>
    /// Throws a FrameworkException on bad XML, where ReadData reports it by event.
    /// </summary>
    public void ParseData(string dictionaryXml) => Manager.ParseData(dictionaryXml);

    public string GetString(string key) => Manager.GetString(key);

    public string GetString(string key, params object?[] args) => Manager.GetString(key, args);

    public bool HasRawString(string key) => Manager.HasRawString(key);

    public string? GetRawString(string key) => Manager.GetRawString(key);

    /// <summary>
    /// Returns false and keeps the old value when the key exists.
    /// </summary>
    public bool AddRawString(string key, string value) => Manager.AddRawString(key, value);

    public bool RemoveRawString(string key) => Manager.RemoveRawString(key);

    public void RemoveAllRawStrings() => Manager.RemoveAllRawStrings();
}
