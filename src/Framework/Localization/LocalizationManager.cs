using System.Globalization;
using Engine.Diagnostics;
using Framework.Core;
using Framework.Events;
using Framework.Resources;

namespace Framework.Localization;

/// <summary>
/// The current language and the table of localized strings. A key that is not in the table comes
/// back as <c>&lt;missing:Key&gt;</c>, so a forgotten string is visible on screen instead of blank.
/// </summary>
public sealed class LocalizationManager : FrameworkModule
{
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly EventManager _events;
    private readonly ResourceManager _resources;
    private Language _language;

    public LocalizationManager(EventManager events, ResourceManager resources)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
        _language = SystemLanguage == Language.Unspecified ? Language.English : SystemLanguage;
    }

    /// <summary>The language of the table; dictionaries read afterwards contribute only its strings.</summary>
    public Language Language
    {
        get => _language;
        set => _language = value == Language.Unspecified
            ? throw new FrameworkException("The current language cannot be Unspecified.")
            : value;
    }

    /// <summary>The operating system's language (its user-interface culture); Unspecified when unknown.</summary>
    public Language SystemLanguage => LanguageNames.FromCulture(CultureInfo.CurrentUICulture);

    public int Count => _strings.Count;

    public static string MissingKeyMarker(string key) => $"<missing:{key}>";

    public void ReadData(string dictionaryAssetName, object? userData = null) => ReadData(dictionaryAssetName, 0, userData);

    /// <summary>Reads a dictionary asset; ends in <see cref="LoadDictionarySuccessEventArgs"/> or <see cref="LoadDictionaryFailureEventArgs"/>.</summary>
    public void ReadData(string dictionaryAssetName, int priority, object? userData = null) =>
        _resources.LoadAsset(dictionaryAssetName, typeof(string), priority, new LoadAssetCallbacks(OnTextLoaded, OnTextFailed), userData);

    /// <summary>
    /// Adds the strings of the current language's dictionary in the XML. A later string replaces an
    /// earlier one of the same key. Text that is not a dictionary raises an error and adds nothing.
    /// </summary>
    public void ParseData(string dictionaryXml)
    {
        foreach (var (key, value) in DictionaryXml.Read(dictionaryXml, _language))
        {
            _strings[key] = value;
        }
    }

    public bool HasRawString(string key) => _strings.ContainsKey(key);

    public string? GetRawString(string key) => _strings.GetValueOrDefault(key);

    public bool AddRawString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _strings.TryAdd(key, value ?? string.Empty);
    }

    public bool RemoveRawString(string key) => _strings.Remove(key);

    public void RemoveAllRawStrings() => _strings.Clear();

    public string GetString(string key) => _strings.TryGetValue(key, out var value) ? value : MissingKeyMarker(key);

    /// <summary>
    /// The string with its "{0}"-style placeholders filled (invariant culture, so figures look the same
    /// in every language). A string whose placeholders do not fit the arguments is logged and shown raw.
    /// </summary>
    public string GetString(string key, params object?[] args)
    {
        if (!_strings.TryGetValue(key, out var value))
        {
            return MissingKeyMarker(key);
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, value, args);
        }
        catch (FormatException e)
        {
            Log.Warning($"Localized string '{key}' does not fit its {args.Length} arguments: {e.Message}");
            return value;
        }
    }

    public override void Shutdown() => _strings.Clear();

    private void OnTextLoaded(string assetName, object asset, float duration, object? userData)
    {
        try
        {
            ParseData((string)asset);
        }
        catch (FrameworkException e)
        {
            _events.Fire(this, LoadDictionaryFailureEventArgs.Create(assetName, $"Dictionary '{assetName}': {e.Message}", userData));
            return;
        }

        _events.Fire(this, LoadDictionarySuccessEventArgs.Create(assetName, duration, userData));
    }

    private void OnTextFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData) =>
        _events.Fire(this, LoadDictionaryFailureEventArgs.Create(assetName, $"Dictionary '{assetName}' could not be loaded ({status}): {errorMessage}", userData));
}
